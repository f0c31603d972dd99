namespace Stage;

/// <summary>A value between two ends, shown by a fill and a handle. One that is not interactable is a progress bar.</summary>
public class Slider : TrackControl
{
    public float Min;
    public float Max = 1;
    public bool WholeNumbers;

    /// <summary>Stretched over that part of its parent; an image in the filled mode gets the fill amount instead.</summary>
    public RectTransform? Fill;

    bool isSilent;

    public float Value
    {
        get => Allowed(field);
        set
        {
            // Content may name the value before the ends, so a template keeps it as given.
            float before = Value;
            field = SceneObject.IsTemplate ? value : Allowed(value);
            if (SceneObject.IsTemplate || Value == before)
                return;
            ShowValue();
            if (!isSilent)
                Changed.Invoke(Value);
        }
    }

    /// <summary>The value as a fraction of the way from one end to the other.</summary>
    [Runtime]
    public float Fraction
    {
        get => Maths.Fraction(Min, Max, Value);
        set => Value = Maths.Lerp(Min, Max, value);
    }

    /// <summary>Sets the value without telling the listeners.</summary>
    public void SetSilently(float value)
    {
        isSilent = true;
        Value = value;
        isSilent = false;
    }

    protected override void WhenEnabled() => ShowValue();

    private protected override void SlideTo(float place) => Fraction = place;

    private protected override void ShowValue()
    {
        if (Fill.OrNull()?.Find<Image>() is { Mode: ImageMode.Filled } image)
            image.FillAmount = Fraction;
        else
            Span(Fill, 0, Fraction);
        Span(Handle, Fraction, Fraction);
    }

    float Allowed(float value) =>
        float.IsNaN(value) ? Min : Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, MathF.Max(Min, Max));
}
