using System.Reflection;

namespace Stage;

/// <summary>The live behaviours that override one per-frame hook, in the order in which they were enabled.</summary>
sealed class HookList
{
    static readonly List<HookList> All = [];
    static readonly Dictionary<Type, HookList[]> ListsByType = [];
    static readonly Queue<StageBehaviour> Unstarted = [];

    public static readonly HookList PhysicsStep = new(nameof(StageBehaviour.EachPhysicsStep), b => b.EachPhysicsStep());
    public static readonly HookList Frame = new(nameof(StageBehaviour.EachFrame), b => b.EachFrame());
    public static readonly HookList AfterFrame = new(nameof(StageBehaviour.AfterFrame), b => b.AfterFrame());
    public static readonly HookList Gizmos = new(nameof(StageBehaviour.WhenDrawingGizmos), b => b.WhenDrawingGizmos());
    public static readonly HookList Gui = new(nameof(StageBehaviour.WhenDrawingGui), Stage.Gui.Draw);

    readonly List<StageBehaviour?> members = [];
    readonly string hookName;
    readonly Action<StageBehaviour> hook;
    readonly int slot;
    bool hasGaps;

    static HookList() => Statics.OnReset(() =>
    {
        Unstarted.Clear();
        All.ForEach(list => list.members.Clear());
    });

    HookList(string hookName, Action<StageBehaviour> hook)
    {
        this.hookName = hookName;
        this.hook = hook;
        slot = All.Count;
        All.Add(this);
    }

    public static int Count => All.Count;

    public bool IsEmpty => members.Count == 0;

    /// <summary>Enters a behaviour that became live into its lists, or takes out one that no longer is.</summary>
    public static void Update(StageBehaviour behaviour)
    {
        if (behaviour.IsLive && !behaviour.HasStarted)
            Unstarted.Enqueue(behaviour);
        if (!ListsByType.TryGetValue(behaviour.GetType(), out HookList[]? lists))
            ListsByType[behaviour.GetType()] = lists = OverriddenBy(behaviour.GetType());

        foreach (HookList list in lists)
        {
            if (behaviour.IsLive)
                list.Add(behaviour);
            else
                list.Remove(behaviour);
        }
    }

    public static void StartNewcomers()
    {
        while (Unstarted.TryDequeue(out StageBehaviour? behaviour))
            Guard.Run(static newcomer => newcomer.StartOnce(), behaviour);
    }

    /// <summary>Those enabled during the pass wait for the next one.</summary>
    public void Run()
    {
        CloseGaps();
        for (int i = 0, count = members.Count; i < count; i++)
        {
            if (members[i] is { HasStarted: true } behaviour)
                Guard.Run(hook, behaviour);
        }
    }

    static HookList[] OverriddenBy(Type type) =>
    [
        .. All.Where(list => type.GetMethod(list.hookName, BindingFlags.Instance | BindingFlags.NonPublic, [])!
            .DeclaringType != typeof(StageBehaviour)),
    ];

    void Add(StageBehaviour behaviour)
    {
        behaviour.HookSlots[slot] = members.Count;
        members.Add(behaviour);
    }

    void Remove(StageBehaviour behaviour)
    {
        members[behaviour.HookSlots[slot]] = null;
        hasGaps = true;
    }

    void CloseGaps()
    {
        if (!hasGaps)
            return;
        hasGaps = false;
        members.RemoveAll(static member => member is null);
        for (int i = 0; i < members.Count; i++)
            members[i]!.HookSlots[slot] = i;
    }
}
