namespace Stage;

/// <summary>A value between two ends, shown by a fill and a handle.</summary>
public class Slider : TrackControl
{
    public float Min;
    public float Max = 1;

    /// <summary>Stretched over that part of its parent; a filled image gets the fill amount instead.</summary>
    public RectTransform? Fill;

    public float Value
    {
        get => Allowed(field);
        set
        {
            // Content may name the value before the ends, so a template keeps it as given.
            float before = Value;
            field = SceneObject.IsTemplate ? value : Allowed(value);
            if (Value != before)
                Announce(Value);
        }
    }

    /// <summary>The value as a fraction of the way from one end to the other.</summary>
    [Runtime]
    public float Fraction
    {
        get => Maths.Fraction(Min, Max, Value);
        set => Value = Maths.Lerp(Min, Max, value);
    }

    private protected override void Assign(float value) => Value = value;

    private protected override void SlideTo(float place) => Fraction = place;

    private protected override void ShowValue()
    {
        if (Fill.OrNull()?.Find<Image>() is { Mode: ImageMode.Filled } image)
            image.FillAmount = Fraction;
        else
            Span(Fill, 0, Fraction);
        Span(Handle, Fraction, Fraction);
    }

    float Allowed(float value) => float.IsNaN(value) ? Min : Math.Clamp(value, Min, MathF.Max(Min, Max));
}
