namespace Vantor.UI;

/// <summary>Starts the guide, or ends the step, on its object. This plain one is fired by code.</summary>
public class GuideTrigger : StageBehaviour
{
    public Action? OnTriggerCallback = static () => { };

    /// <summary>Starts listening for whatever fires it.</summary>
    public virtual void Enable() { }

    public virtual void Disable() { }

    public virtual void OnTrigger() => OnTriggerCallback?.Invoke();
}

/// <summary>A trigger that a click on some object fires.</summary>
public class ClickTrigger : GuideTrigger
{
    public SceneObject? ClickTarget;

    public override void Enable()
    {
        Disable();
        if (ClickTarget.Exists())
            UIEventListener.Get(ClickTarget).onClick += OnClick;
    }

    public override void Disable()
    {
        if (ClickTarget.OrNull()?.Find<UIEventListener>() is { } listener)
            listener.onClick = (listener.onClick - OnClick)!;
    }

    public void OnClick(SceneObject go, PointerEvent data) => OnTrigger();
}
