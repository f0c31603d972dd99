using System.Reflection;

namespace Stage;

/// <summary>Marks a static method of a component class that runs once, before the first scene is loaded.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BeforeFirstSceneAttribute : Attribute;

/// <summary>
/// The main loop, as its host drives it: <see cref="Start"/>, a <see cref="Step"/> a frame, <see cref="Stop"/>.
/// </summary>
public static class Engine
{
    static IHost? host;

    public static IHost Host => host ?? throw new InvalidOperationException("The engine has not been started.");

    /// <summary>None before the start and after the stop; for code that may run on another thread meanwhile.</summary>
    internal static IHost? HostOrNone => Volatile.Read(ref host);

    public static string Version => typeof(Engine).Assembly.GetName().Version!.ToString(2);

    public static bool IsRunning => host is not null;

    /// <summary>Starts with an empty scene; the host then loads the first one.</summary>
    public static void Start(IHost newHost, params IContentSource[] content)
    {
        if (IsRunning)
            throw new InvalidOperationException("The engine is already running.");
        host = newHost;
        using var mainThread = MainThread.Enter();
        ResourceStore.Open(content);
        Project.Load();
        RunStartHooks();
    }

    /// <summary>One frame.</summary>
    public static void Step()
    {
        using var mainThread = MainThread.Enter();

        // What has happened since the last frame.
        Time.BeginFrame();
        Input.BeginFrame();
        MainThread.RunQueued();
        Scenes.AdvanceLoading();
        HookList.StartNewcomers();
        Canvas.FitAll();
        PointerEvents.Dispatch();

        // The game's turn.
        Simulation.CatchUp();
        HookList.Frame.Run();
        TimedCalls.RunDue();
        Routines.Resume(atEndOfFrame: false);
        Motion.StepAll();
        FramePass.Poses.Run();

        // What follows where things now are.
        HookList.StartNewcomers();
        HookList.AfterFrame.Run();
        FramePass.Effects.Run();
        Voices.Update();

        // The picture, and the clearing up.
        Canvas.FitAll();
        Layout.ArrangeAll();
        Simulation.DrawBetweenSteps(Drawing.DrawFrame);
        LooseMeshes.EndFrame();
        GuiPointer.EndFrame();
        Routines.Resume(atEndOfFrame: true);
        StageObject.DestroyDoomed();
    }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public static void SetPaused(bool paused)
    {
        if (paused == App.IsPaused)
            return;
        App.IsPaused = paused;
        using var mainThread = MainThread.Enter();
        TellEveryBehaviour(static behaviour => behaviour.WhenAppPaused(App.IsPaused));
        Voices.Update();
        Preferences.Save();
    }

    /// <summary>
    /// Quits in order: the quit hooks, then every object's destruction, then the services' last writes.
    /// </summary>
    public static void Stop()
    {
        if (!IsRunning)
            return;
        using (MainThread.Enter())
        {
            App.IsQuitting = true;
            TellEveryBehaviour(behaviour => behaviour.WhenAppQuits());
            Scenes.DestroyAll();
            App.RaiseExiting();
            Preferences.Save();
        }
        Statics.Reset();
        host = null;
    }

    static void TellEveryBehaviour(Action<StageBehaviour> hook)
    {
        foreach (StageBehaviour behaviour in Scenes.FindAll<StageBehaviour>())
        {
            if (behaviour.IsLive)
                Guard.Run(hook, behaviour);
        }
    }

    static void RunStartHooks()
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (MethodInfo method in ContentTypes.Derived(typeof(Component))
            .SelectMany(type => type.GetMethods(Statics)))
        {
            if (method.IsDefined(typeof(BeforeFirstSceneAttribute), inherit: false))
                Guard.Run(method.CreateDelegate<Action>());
        }
    }
}
