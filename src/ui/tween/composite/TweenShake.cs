using Vantor.Util;
using static Stage.Maths;

namespace Vantor.UI.Tween;

/// <summary>How hard and how often a <see cref="TweenShake"/> swings.</summary>
[Authored]
public class TweenShakeArgs()
{
    public bool ShakePos = true;

    /// <summary>For each axis, in world units.</summary>
    public Vector3 PowerPos = Vector3.One;

    public bool ShakeRot = true;

    /// <summary>For each axis, in degrees.</summary>
    public Vector3 PowerRot;

    /// <summary>The half-waves of the whole run.</summary>
    public int Count = 3;

    public TweenShakeArgs(Vector3 powerPos, Vector3 powerRot, int count) : this() =>
        (PowerPos, PowerRot, Count) = (powerPos, powerRot, count);
}

/// <summary>Shakes its target about where it stood, and puts it back. The value is the strength left.</summary>
public class TweenShake : TweenFloatBase<Transform>
{
    const int PhaseChoices = 3;

    public TweenShakeArgs? ShakeArgs;

    // In half-waves: an odd phase turns the axis's swing round.
    int _startPosX, _startPosY, _startPosZ;
    int _startRotX, _startRotY, _startRotZ;
    Vector3 _startPos;
    Vector3 _startRot;

    /// <summary>The object whose pose is held, while one is.</summary>
    SceneObject? shaken;

    public TweenShake() => From = 1;

    public static TweenShake Begin(
        TweenShake tween, SceneObject go, Vector3 powerPos, Vector3 powerRot, int count, float duration) =>
        Begin(tween, go, new TweenShakeArgs(powerPos, powerRot, count), duration);

    /// <summary>Resets the tween and shakes the object with it.</summary>
    public static TweenShake Begin(TweenShake tween, SceneObject go, TweenShakeArgs shakeArgs, float duration)
    {
        tween.PutBack();
        tween.Reset();
        (tween.Target, tween.ShakeArgs, tween.Duration) = (go, shakeArgs, duration);
        tween.Play();
        return tween;
    }

    public static TweenShake Begin(SceneObject go, Vector3 powerPos, Vector3 powerRot, int count, float duration) =>
        Begin(go, new TweenShakeArgs(powerPos, powerRot, count), duration);

    /// <summary>The same with a new tween, which is destroyed after the duration.</summary>
    public static TweenShake Begin(SceneObject go, TweenShakeArgs shakeArgs, float duration) =>
        OneOff(Begin(go.Add<TweenShake>(), go, shakeArgs, duration));

    public override void Play()
    {
        // Played in mid-swing, it would take the swing for the resting pose.
        PutBack();
        TakePose();
        base.Play();
    }

    public override void Stop(bool destroy)
    {
        PutBack();
        base.Stop(destroy);
    }

    public override void Reset()
    {
        base.Reset();
        From = 1;
    }

    public override void SetValue(float value)
    {
        // Run backward or by a group, it has had no Play.
        if (shaken is null && (IsPlaying || IsInGroup))
            TakePose();
        if (ShakeArgs is not { } args || !shaken.Exists())
            return;

        float halfWaves = NowFactor * args.Count;
        float strength = Clamp01(value);
        if (args.ShakePos)
            shaken.Transform.Position = _startPos + args.PowerPos * Swing(_startPosX, _startPosY, _startPosZ);
        if (args.ShakeRot)
            shaken.Transform.Euler = _startRot + args.PowerRot * Swing(_startRotX, _startRotY, _startRotZ);

        Vector3 Swing(int x, int y, int z) =>
            Vector3.Sin((new Vector3(x, y, z) + new Vector3(halfWaves)) * MathF.PI) * strength;
    }

    protected override void WhenCreated()
    {
        ShakeArgs ??= new TweenShakeArgs();
        base.WhenCreated();
    }

    static int Phase() => RandUtil.RandInt(0, PhaseChoices);

    void TakePose()
    {
        if (ShakeArgs is null || !Target.Exists())
            return;
        (shaken, _startPos, _startRot) = (Target, Target.Transform.Position, Target.Transform.Euler);
        if (ShakeArgs.ShakePos)
            (_startPosX, _startPosY, _startPosZ) = (Phase(), Phase(), Phase());
        if (ShakeArgs.ShakeRot)
            (_startRotX, _startRotY, _startRotZ) = (Phase(), Phase(), Phase());
    }

    /// <summary>Ends the swing, if there is one.</summary>
    internal void PutBack()
    {
        if (shaken.Exists() && ShakeArgs is { ShakePos: true })
            shaken.Transform.Position = _startPos;
        if (shaken.Exists() && ShakeArgs is { ShakeRot: true })
            shaken.Transform.Euler = _startRot;
        shaken = null;
    }
}
