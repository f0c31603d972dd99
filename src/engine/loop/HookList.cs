/*
 * Calls each per-frame hook only on the behaviours whose class overrides it. Update looks up the
 * lists for a behaviour's type and enters or removes it there, queueing it for its start if it has
 * not had one. StartNewcomers empties that queue, and Run then calls one hook on the started
 * members of its list, with each call guarded on its own.
 */
using System.Reflection;

namespace Stage;

/// <summary>The live behaviours that override one per-frame hook, in the order in which they were enabled.</summary>
sealed class HookList
{
    /// <summary>
    /// Must stay above the lists below: static fields initialise in textual order, and each list's
    /// constructor adds itself here.
    /// </summary>
    static readonly List<HookList> All = [];
    static readonly Dictionary<Type, HookList[]> ListsByType = [];
    static readonly Queue<StageBehaviour> Unstarted = [];

    public static readonly HookList PhysicsStep = new(nameof(StageBehaviour.EachPhysicsStep), b => b.EachPhysicsStep());
    public static readonly HookList Frame = new(nameof(StageBehaviour.EachFrame), b => b.EachFrame());
    public static readonly HookList AfterFrame = new(nameof(StageBehaviour.AfterFrame), b => b.AfterFrame());
    public static readonly HookList Gizmos = new(nameof(StageBehaviour.WhenDrawingGizmos), b => b.WhenDrawingGizmos());
    public static readonly HookList Gui = new(nameof(StageBehaviour.WhenDrawingGui), Stage.Gui.Draw);

    readonly LiveList<StageBehaviour> members = new();
    readonly string hookName;
    readonly Action<StageBehaviour> hook;

    static HookList() => Statics.OnReset(Unstarted.Clear);

    HookList(string hookName, Action<StageBehaviour> hook)
    {
        this.hookName = hookName;
        this.hook = hook;
        All.Add(this);
    }

    public bool IsEmpty => members.IsEmpty;

    /// <summary>Enters a behaviour that became live into its lists, or takes out one that no longer is.</summary>
    public static void Update(StageBehaviour behaviour)
    {
        if (behaviour.IsLive && !behaviour.HasStarted)
            Unstarted.Enqueue(behaviour);
        // The reflection in OverriddenBy runs once for a type; later behaviours of that type reuse
        // the array.
        if (!ListsByType.TryGetValue(behaviour.GetType(), out HookList[]? lists))
            ListsByType[behaviour.GetType()] = lists = OverriddenBy(behaviour.GetType());

        foreach (HookList list in lists)
            list.members.Update(behaviour, behaviour.IsLive);
    }

    public static void StartNewcomers()
    {
        // Also starts those that a newcomer enqueues while starting.
        while (Unstarted.TryDequeue(out StageBehaviour? behaviour))
            Guard.Run(static newcomer => newcomer.StartOnce(), behaviour);
    }

    /// <summary>Those enabled during the pass wait for the next one.</summary>
    public void Run()
    {
        foreach (StageBehaviour behaviour in members)
        {
            // A behaviour enabled since the last StartNewcomers is already a member, but gets no
            // hook before its start.
            if (behaviour.HasStarted)
                Guard.Run(hook, behaviour);
        }
    }

    static HookList[] OverriddenBy(Type type) =>
    [
        .. All.Where(list => type.GetMethod(list.hookName, BindingFlags.Instance | BindingFlags.NonPublic, [])!
            .DeclaringType != typeof(StageBehaviour)),
    ];
}
