namespace Stage;

/// <summary>The clocks, in seconds. Game time follows <see cref="Scale"/>; real time comes from the host.</summary>
public static class Time
{
    /// <summary>After a longer stall the game slows down for a frame rather than jumping ahead.</summary>
    public const float LongestFrame = 0.25f;

    const float ShortestPhysicsStep = 0.0005f;
    const int MostPhysicsStepsPerFrame = 16;

    static double lastFrameAt;
    static float frameDelta;
    static double unsimulated;
    static int physicsStepsThisFrame;

    static Time()
    {
        Reset();
        Statics.OnReset(Reset);
    }

    /// <summary>Game time since the last frame or, inside a physics step, the step's length.</summary>
    public static float Delta => InPhysicsStep ? PhysicsStep : frameDelta;

    public static float UnscaledDelta { get; private set; }

    /// <summary>Game time at the start of this frame.</summary>
    public static float Now => (float)PreciseNow;

    /// <summary>Real time since the launch, read at this moment.</summary>
    public static float Real => (float)PreciseReal;

    public static DateTime UtcNow => Engine.Host.Clock.UtcNow;

    public static DateTime LocalNow => UtcNow.ToLocalTime();

    /// <summary>The host's clock while the engine runs, the device's before it starts and after it stops.</summary>
    public static DateTime UtcNowOrDevice => Engine.HostOrNone?.Clock.UtcNow ?? DateTime.UtcNow;

    public static int FrameCount { get; private set; }

    /// <summary>How fast game time runs, from the next frame on.</summary>
    public static float Scale { get; set => field = MathF.Max(0, value); }

    /// <summary>Holds game time still whatever <see cref="Scale"/> is set to, as under a full-screen overlay.</summary>
    public static bool Frozen { get; set; }

    public static float PhysicsStep { get; set => field = MathF.Max(ShortestPhysicsStep, value); }

    public static bool InPhysicsStep { get; private set; }

    /// <summary>How far game time has run past the last physics step, as a fraction of one.</summary>
    public static float PhysicsStepFraction => Maths.Clamp01((float)(unsimulated / PhysicsStep));

    /// <summary>Frames a second that the host should aim at; 0 or less leaves it to the display.</summary>
    public static int TargetFrameRate { get; set; }

    /// <summary>For what moves in real time, but should no more leap after a stall than the game does.</summary>
    internal static float CappedUnscaledDelta => MathF.Min(UnscaledDelta, LongestFrame);

    internal static double PreciseNow { get; private set; }

    internal static double PreciseReal => Engine.Host.Clock.Seconds;

    internal static void BeginFrame()
    {
        double real = PreciseReal;
        UnscaledDelta = (float)(real - lastFrameAt);
        lastFrameAt = real;
        frameDelta = Frozen ? 0 : CappedUnscaledDelta * Scale;
        PreciseNow += frameDelta;
        unsimulated += frameDelta;
        physicsStepsThisFrame = 0;
        FrameCount++;
    }

    /// <summary>Enters the next physics step that is due. Time beyond the frame's allowance is dropped.</summary>
    internal static bool NextPhysicsStep()
    {
        if (physicsStepsThisFrame++ == MostPhysicsStepsPerFrame)
            unsimulated %= PhysicsStep;
        InPhysicsStep = unsimulated >= PhysicsStep;
        if (InPhysicsStep)
            unsimulated -= PhysicsStep;
        return InPhysicsStep;
    }

    static void Reset()
    {
        lastFrameAt = unsimulated = PreciseNow = frameDelta = UnscaledDelta = 0;
        FrameCount = TargetFrameRate = 0;
        Frozen = InPhysicsStep = false;
        Scale = 1;
        PhysicsStep = 0.02f;
    }
}
