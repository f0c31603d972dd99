namespace Stage;

/// <summary>A handle that covers part of a track and is dragged along it.</summary>
public class Scrollbar : TrackControl
{
    const float ShortestHandle = 0.08f;

    float? grip;

    /// <summary>0 to 1.</summary>
    public float Value
    {
        get;
        set
        {
            float before = field;
            field = Maths.Clamp01(value);
            if (field != before)
                Announce(field);
        }
    }

    /// <summary>The part of the track that the handle covers.</summary>
    public float HandleSize { get; set => field = Math.Clamp(value, ShortestHandle, 1); } = 0.2f;

    float HandleStart => Value * (1 - HandleSize);

    public override void WhenPointerDown(PointerEvent pointer)
    {
        // The handle is held where it was pressed; a press beside it brings its middle there.
        float along = PlaceOf(pointer) - HandleStart;
        grip = along >= 0 && along <= HandleSize ? along : null;
        base.WhenPointerDown(pointer);
    }

    private protected override void Assign(float value) => Value = value;

    private protected override void SlideTo(float place)
    {
        if (HandleSize < 1)
            Value = (place - (grip ?? HandleSize / 2)) / (1 - HandleSize);
    }

    private protected override void ShowValue() => Span(Handle, HandleStart, HandleStart + HandleSize);
}
