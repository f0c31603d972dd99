namespace Vantor.Local;

/// <summary>Keeps a component of the same object in step with the current language while it is enabled.</summary>
public abstract class LocalizedBehaviour<TComponent, TValue> : StageBehaviour where TComponent : Component
{
    /// <summary>The language applied last.</summary>
    [Runtime] public LanguageEnum Language;

    [Runtime] public TComponent Target { get; set; } = null!;

    public virtual void OnLanguageChanged(LanguageEnum old, LanguageEnum current) => SetLanguage(current, false);

    public abstract void SetLanguage(LanguageEnum language, bool forceChange);

    public abstract void SetValue(TValue value);

    protected override void WhenCreated()
    {
        Language = Localization.Language;
        Target = Find<TComponent>()!;
        SetLanguage(Language, forceChange: true);
    }

    protected override void WhenEnabled()
    {
        Localization.OnLanguageChanged += OnLanguageChanged;
        SetLanguage(Localization.Language, forceChange: false);
    }

    protected override void WhenDisabled() => Localization.OnLanguageChanged -= OnLanguageChanged;
}

/// <summary>What to show in one language.</summary>
[Authored]
public class LocalObject<TValue>
{
    public LanguageEnum Language;
    public TValue Value = default!;
}

/// <summary>Applies the first of its entries for the language; with none, the target keeps what it shows.</summary>
public abstract class LocalizedComponent<TComponent, TLocal, TValue> : LocalizedBehaviour<TComponent, TValue>
    where TComponent : Component
    where TLocal : LocalObject<TValue>, new()
{
    [ContentItems] public List<TLocal> Languages = [];

    public override void SetLanguage(LanguageEnum language, bool forceChange)
    {
        if (language == Language && !forceChange)
            return;
        Language = language;
        if (EntryFor(language) is { } entry)
            SetValue(entry.Value);
    }

    protected TLocal? EntryFor(LanguageEnum language) => Languages.Find(entry => entry.Language == language);

    /// <summary>Replaces the entries by one for each language, all taken from what the target now shows.</summary>
    protected void FillFromTarget(Func<TComponent, TValue> read)
    {
        Target = Find<TComponent>()!;
        Languages.Clear();
        foreach (LanguageEnum language in Enum.GetValues<LanguageEnum>())
            Languages.Add(new TLocal { Language = language, Value = read(Target) });
    }
}
