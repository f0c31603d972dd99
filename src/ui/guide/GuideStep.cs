namespace Vantor.UI;

/// <summary>One step of a guide. It lasts until the trigger on its object fires.</summary>
public class GuideStep : StageBehaviour
{
    /// <summary>Shown while the step runs.</summary>
    public SceneObject? GuideObject;

    GuideTrigger? _completeTrigger;

    /// <summary>The guide that runs it.</summary>
    public GuideAction? Action { get; internal set; }

    public GuideTrigger? CompleteTrigger => _completeTrigger ??= Find<GuideTrigger>();

    public virtual void Enable()
    {
        CompleteTrigger?.OnTriggerCallback += Complete;
        CompleteTrigger?.Enable();
        GuideObject.OrNull()?.Active = true;
    }

    public virtual void Disable()
    {
        CompleteTrigger?.OnTriggerCallback -= Complete;
        CompleteTrigger?.Disable();
        GuideObject.OrNull()?.Active = false;
    }

    public virtual void Complete() => Action?.NextSetp();
}
