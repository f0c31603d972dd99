namespace Vantor.UI.Tween;

/// <summary>A tween of a number. Unlike the other kinds it never overshoots its ends.</summary>
public abstract class TweenFloatBase<TComponent> : TweenBase<float, TComponent> where TComponent : Component
{
    public override float Evaluate(float factor) => Stage.Maths.Lerp(From, To, factor);
}

/// <summary>A tween of a colour.</summary>
public abstract class TweenColorBase<TComponent> : TweenBase<Color, TComponent> where TComponent : Component
{
    public override Color Evaluate(float factor) => From * (1 - factor) + To * factor;
}

/// <summary>A tween of a 2D vector.</summary>
public abstract class TweenVector2Base<TComponent> : TweenBase<Vector2, TComponent> where TComponent : Component
{
    public override Vector2 Evaluate(float factor) => Vector2.Lerp(From, To, factor);
}

/// <summary>A tween of a 3D vector.</summary>
public abstract class TweenVector3Base<TComponent> : TweenBase<Vector3, TComponent> where TComponent : Component
{
    public override Vector3 Evaluate(float factor) => Vector3.Lerp(From, To, factor);
}
