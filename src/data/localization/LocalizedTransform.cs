namespace Vantor.Local;

/// <summary>The object that stands for one language.</summary>
public class LocalTransform : LocalObject<Transform>;

/// <summary>Activates the object listed for the current language and deactivates the other listed ones.</summary>
public class LocalizedTransform : LocalizedComponent<Transform, LocalTransform, Transform>
{
    public override void SetLanguage(LanguageEnum language, bool forceChange)
    {
        // By object and not by entry, so that two languages may share one.
        Transform? shown = EntryFor(language)?.Value;
        foreach (LocalTransform entry in Languages)
            entry.Value.SceneObject.Active = entry.Value == shown;
    }

    public override void SetValue(Transform value) { }
}
