namespace Vantor.UI;

/// <summary>A view that exists once, with its template at the resource path of its class's name.</summary>
public class UIBehaviour<T> : UIBehaviour where T : UIBehaviour<T>
{
    protected static T? Instance;

    static bool _isAppQuiting;

    static UIBehaviour() => Statics.OnReset(() => (Instance, _isAppQuiting) = (null, false));

    /// <summary>
    /// The view, loaded and parked if need be. Null from the destruction of one until another is made.
    /// </summary>
    public static T? Ins
    {
        get
        {
            if (_isAppQuiting)
                return null;
            Instance = Instance.OrNull() ?? Scenes.Find<T>();

            // The copy that this makes sets the instance when it is created.
            if (Instance is null)
                UIController.Ins?.Preload(typeof(T).Name);
            return Instance;
        }
    }

    /// <summary>It was shown or uncovered.</summary>
    public virtual void OnUISpawn() { }

    /// <summary>It was covered or closed.</summary>
    public virtual void OnUIDespawn() { }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        _isAppQuiting = false;
        Instance = Instance.OrNull() ?? (T)this;
    }

    protected override void WhenDestroyed() => (Instance, _isAppQuiting) = (null, true);
}
