namespace Brakmor;

/// <summary>The loading screen, with the progress of a scene load.</summary>
public class LoadingUI : UIBase
{
    public Slider slider = null!;

    public Operation? asyncOperation { get; set; }

    protected override void WhenEnabled() => slider.Value = 0;

    protected override void EachFrame()
    {
        if (asyncOperation is not null)
            slider.Value = asyncOperation.Progress;
    }

    protected override void WhenDisabled() => asyncOperation = null;
}
