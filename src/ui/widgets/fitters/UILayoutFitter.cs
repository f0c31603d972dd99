namespace Vantor.UI;

/// <summary>Keeps another rectangle as large as its own, plus an offset.</summary>
public class UILayoutFitter : Layout
{
    public RectTransform? target;
    public Vector2 offset;

    public RectTransform rectTransform => RectTransform;

    public override void Arrange() => UpdateRect();

    public void UpdateRect() => target.OrNull()?.ExtraSize = rectTransform.ExtraSize + offset;
}
