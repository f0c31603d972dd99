namespace Vantor.Common;

/// <summary>The base of a component that exists once and outlives scene loads.</summary>
public class StageSingleton<T> : StageBehaviour where T : StageSingleton<T>
{
    protected static T? Instance;
    protected static bool IsAppQuiting;

    static StageSingleton() => Statics.OnReset(() => (Instance, IsAppQuiting) = (null, false));

    protected StageSingleton() { }

    /// <summary>
    /// The one in the scene, or else a new one on a hidden object. Null once any instance has been destroyed, so that
    /// code running at shutdown does not bring it back.
    /// </summary>
    public static T? Ins
    {
        get
        {
            if (IsAppQuiting || !Engine.IsRunning)
                return null;
            Instance = Instance.OrNull() ?? Scenes.Find<T>();
            if (Instance is null && !App.IsQuitting)
                Instance = SceneObject.CreateService(typeof(T).Name).Add<T>();
            return Instance;
        }
    }

    protected override void WhenCreated()
    {
        SceneObject.Persistent = true;
        IsAppQuiting = false;
        if (!Instance.Exists())
            Instance = (T)this;
    }

    protected override void WhenDestroyed() => (Instance, IsAppQuiting) = (null, true);
}

/// <summary>Keeps its object across scene loads, from its first frame on.</summary>
public class DontDestroy : StageBehaviour
{
    protected override void WhenStarted() => SceneObject.Persistent = true;
}

/// <summary>Marks an asset class of which designers make files.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CreatAbleAttribute : Attribute;
