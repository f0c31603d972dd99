using Vantor.Data.Persistent;

namespace Vantor.UI;

public class GuideStartEvent : Callbacks<GuideAction>;

public class GuideCompleteEvent : Callbacks<GuideAction>;

/// <summary>
/// A tutorial: steps that run one at a time, started by the trigger on its object once it is armed. It saves that it
/// was completed, but leaves it to whoever arms it to look at that.
/// </summary>
public class GuideAction : StageBehaviour
{
    /// <summary>What <see cref="IsComplete"/> is saved under.</summary>
    public string Key = "";

    /// <summary>Whether the overlay is shown while it runs.</summary>
    public bool GuideMask = true;

    public Action? OnCompleteCallback = static () => { };
    public List<GuideStep> Steps = [];
    public GuideStartEvent OnStart = new();
    public GuideCompleteEvent OnComplete = new();

    GuideTrigger? _startTrigger;

    public int Index { get; private set; }

    public GuideStep? Step { get; private set; }

    public GuideTrigger? StartTrigger => _startTrigger ??= Find<GuideTrigger>();

    [Runtime]
    public bool IsComplete
    {
        get => SaveData.GetValue(Key, false);
        set => SaveData.SetValue(Key, value);
    }

    /// <summary>Arms it.</summary>
    public virtual void Enable()
    {
        StartTrigger?.Enable();
        StartTrigger?.OnTriggerCallback -= StartGuide;
        StartTrigger?.OnTriggerCallback += StartGuide;
    }

    public virtual void Disable()
    {
        StartTrigger?.Disable();
        StartTrigger?.OnTriggerCallback -= StartGuide;
    }

    /// <summary>Starts from the first step, also when it is running. Without steps it completes at once.</summary>
    public virtual void StartGuide()
    {
        SceneObject.Active = true;
        StopStep(Step);
        ShowOverlay(true);
        Index = 0;
        if (Steps.Count > 0)
            StartStep(Steps[0]);
        OnStart.Invoke(this);
        if (Steps.Count == 0)
            Complete();
    }

    public virtual void NextSetp()
    {
        StopStep(Step);
        if (++Index < Steps.Count)
            StartStep(Steps[Index]);
        else
            Complete();
    }

    public virtual void Complete()
    {
        // When the guide is skipped, its step must not go on listening.
        if (Index < Steps.Count)
            StopStep(Step);
        SceneObject.Active = false;
        ShowOverlay(false);
        IsComplete = true;
        Disable();
        OnCompleteCallback?.Invoke();
        OnComplete.Invoke(this);
    }

    protected override void WhenCreated()
    {
        (Index, Step) = (0, null);
        foreach (GuideStep step in Steps)
            step.SceneObject.Active = false;
    }

    static void StopStep(GuideStep? step)
    {
        if (!step.Exists())
            return;
        step.Disable();
        step.SceneObject.Active = false;
    }

    void StartStep(GuideStep step)
    {
        Step = step;
        step.SceneObject.Active = true;
        step.Action = this;
        step.Enable();
    }

    void ShowOverlay(bool shown)
    {
        if (!GuideMask || UIGuideMask.Ins is not { } overlay)
            return;
        overlay.SceneObject.Active = shown;
        overlay.ClearHighlight();
    }
}
