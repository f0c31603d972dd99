namespace Zel.Engine;

/// <summary>Lets code find its object by a name of the scene's choosing, for as long as it is enabled.</summary>
public class IdentityComponent : StageBehaviour
{
    public static readonly Dictionary<string, SceneObject> objects = [];

    public string identity = "";

    static IdentityComponent() => Statics.OnReset(objects.Clear);

    protected override void WhenEnabled() => objects[identity] = SceneObject;

    protected override void WhenDisabled() => objects.Remove(identity);
}
