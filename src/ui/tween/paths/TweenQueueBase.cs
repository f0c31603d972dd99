using System.Diagnostics.CodeAnalysis;

namespace Vantor.UI.Tween;

/// <summary>A tween through a list of points, with an equal share of the run between each two.</summary>
public abstract class TweenQueueBase<TValue, TComponent> : TweenBase<TValue, TComponent> where TComponent : Component
{
    /// <summary>With fewer than two it rests on <c>From</c> and jumps to <c>To</c> at the end.</summary>
    public List<TValue>? Params;

    public TValue CurrentFrom = default!;
    public TValue CurrentTo = default!;

    /// <summary>The index of <see cref="CurrentFrom"/>.</summary>
    public int CurrentIndex;

    [MemberNotNullWhen(true, nameof(Params))]
    private protected bool HasPath => Segments > 0;

    [MemberNotNullWhen(true, nameof(Params))]
    private protected bool HasPoints => Params is { Count: > 0 };

    private protected int Segments => (Params?.Count ?? 0) - 1;

    /// <summary>Picks the segment for a factor, with its ends in the order in which they are passed.</summary>
    public virtual void CurrentRange(float factor)
    {
        if (!HasPath)
            return;
        int passed = Locate(factor).Passed;
        CurrentIndex = IsPlayBackword ? Segments - passed : passed;
        (CurrentFrom, CurrentTo) = (Params[CurrentIndex], Params[CurrentIndex + (IsPlayBackword ? -1 : 1)]);
    }

    /// <summary>The position inside that segment. An overshooting ease carries it past the ends of the path.</summary>
    public virtual float CurrentFactor(float factor) => HasPath ? Locate(factor).Within : IsAtEnd(factor) ? 1 : 0;

    public override void SetSchedule(float schedule)
    {
        if (HasPoints)
            base.SetSchedule(schedule);
    }

    public override void SetStart()
    {
        if (HasPoints)
            base.SetStart();
    }

    public override void SetEnd()
    {
        if (HasPoints)
            base.SetEnd();
    }

    protected override void WhenCreated()
    {
        // Playing automatically shows a value before the first frame.
        FallBackOnEnds();
        base.WhenCreated();
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        FallBackOnEnds();
    }

    private protected static bool IsAtEnd(float factor) => MathF.Abs(factor - 1) < Negligible;

    /// <summary>Picks the segment and gives the position inside it.</summary>
    private protected float Enter(float factor)
    {
        CurrentRange(factor);
        return CurrentFactor(factor);
    }

    private protected void FallBackOnEnds()
    {
        if (!HasPath)
            (CurrentFrom, CurrentTo) = (From, To);
    }

    // Both come from one product, so that they cannot disagree on a boundary.
    (int Passed, float Within) Locate(float factor)
    {
        float along = (IsPlayBackword ? 1 - factor : factor) * Segments;
        int passed = Math.Clamp((int)along, 0, Segments - 1);
        return (passed, along - passed);
    }
}

/// <summary>A queue of numbers.</summary>
public abstract class TweenQueueFloatBase<TComponent> : TweenQueueBase<float, TComponent> where TComponent : Component
{
    public override float Evaluate(float factor)
    {
        float within = Enter(factor);
        return float.Lerp(CurrentFrom, CurrentTo, within);
    }
}

/// <summary>A queue of colours.</summary>
public abstract class TweenQueueColorBase<TComponent> : TweenQueueBase<Color, TComponent> where TComponent : Component
{
    public override Color Evaluate(float factor)
    {
        float within = Enter(factor);
        return CurrentFrom * (1 - within) + CurrentTo * within;
    }
}

/// <summary>A queue of 2D vectors.</summary>
public abstract class TweenQueueVector2Base<TComponent> : TweenQueueBase<Vector2, TComponent>
    where TComponent : Component
{
    public override Vector2 Evaluate(float factor)
    {
        float within = Enter(factor);
        return Vector2.Lerp(CurrentFrom, CurrentTo, within);
    }
}

/// <summary>A queue of 3D vectors.</summary>
public abstract class TweenQueueVector3Base<TComponent> : TweenQueueBase<Vector3, TComponent>
    where TComponent : Component
{
    public override Vector3 Evaluate(float factor)
    {
        float within = Enter(factor);
        return Vector3.Lerp(CurrentFrom, CurrentTo, within);
    }
}
