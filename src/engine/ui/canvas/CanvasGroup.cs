namespace Stage;

/// <summary>Fades, disables or lets the pointer through everything on and below its object.</summary>
public sealed class CanvasGroup : Component, IFaded
{
    public float Alpha { get; set; } = 1;

    /// <summary>Cleared, the controls below are disabled, though they still stop the pointer.</summary>
    public bool Interactable { get; set; } = true;

    public bool TakesPointer { get; set; } = true;

    internal static bool AllowUseOf(Transform? at) =>
        at is null || (at.Find<CanvasGroup>() is not { Enabled: true, Interactable: false } && AllowUseOf(at.Parent));
}
