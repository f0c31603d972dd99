namespace Brakmor;

/// <summary>
/// Feeds the joystick to the player's tank, lets it fire during play, and eases time back after a pause.
/// </summary>
public class MoveController : StageBehaviour
{
    const float NormalTimeScale = 1;
    const float SameTimeScale = 1e-6f;
    const float TapReach = 1000;
    const float TapDeadZone = 0.1f;

    public Joystick? joystick;

    /// <summary>Cleared by whoever needs the time scale left alone.</summary>
    public bool UpdateTimeScale = true;

    Vector2 startPos;

    static MoveController() => Statics.OnReset(() => Ins = null);

    public static MoveController? Ins { get; private set; }

    public bool is_touch { get; private set; }

    /// <summary>Another way to steer: the pointer's movement since the last call, while it is held.</summary>
    public Vector3 GetDragInput()
    {
        is_touch = Input.PointerHeld;
        Vector2 moved = is_touch && !Input.PointerPressed ? Input.Pointer - startPos : Vector2.Zero;
        startPos = Input.Pointer;
        return OnGround(moved);
    }

    /// <summary>Another way to steer: towards the place on the ground that the pointer is held on.</summary>
    public Vector3 GetTapInput()
    {
        is_touch = Input.PointerHeld;
        if (!is_touch || Camera.Main is not { } camera || GameEnv.CurEnv?.Player is not { } player
            || !Physics.Raycast(camera.RayThrough(Input.Pointer), out RayHit hit, TapReach, LayerMask.Of("Ground")))
            return Vector3.Zero;
        Vector3 way = (hit.Point - player.Transform.Position).Flat;
        return way.Length() >= TapDeadZone ? way : Vector3.Zero;
    }

    protected override void WhenCreated() => Ins = this;

    protected override void EachFrame()
    {
        if (GameEnv.CurEnv?.Player is not { } player)
            return;
        player.Dir = GetJoystickInput();
        player.CanAttack.Value = GameController.Ins.State == GameState.Playing;

        if (!UpdateTimeScale || MathF.Abs(Time.Scale - NormalTimeScale) <= SameTimeScale)
            return;
        float step = Time.UnscaledDelta * Setting.GameSetting.time_change_speed;
        SetTimeScale(Maths.MoveTowards(Time.Scale, NormalTimeScale, step));
    }

    protected override void WhenDisabled() => SetTimeScale(NormalTimeScale);

    static Vector3 OnGround(Vector2 onScreen) => new(onScreen.X, 0, onScreen.Y);

    /// <summary>The physics step shrinks with the time scale, so that slow motion stays smooth.</summary>
    static void SetTimeScale(float scale)
    {
        Time.Scale = scale;
        if (Setting.GameSetting is { } tuning)
            Time.PhysicsStep = tuning.fixed_delta_time * scale;
    }

    Vector3 GetJoystickInput()
    {
        if (!joystick.Exists())
            return Vector3.Zero;
        is_touch = joystick.IsMoved;
        return OnGround(joystick.Direction);
    }
}
