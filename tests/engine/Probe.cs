/*
 * Records its lifecycle hooks as text in one static list, so that tests can compare the order of
 * calls across objects, and offers fields, a callback target and a routine for them to drive.
 */
using System.Collections;

namespace Brakmor.Tests;

/// <summary>A behaviour that writes down its hooks and has one field of each kind that content can set.</summary>
public class Probe : StageBehaviour
{
    public static readonly List<string> Calls = [];

    public float Speed = 1;
    public DayOfWeek Day;
    public Transform? Target;
    public SceneObject? Template;
    public List<int> Numbers = [];
    public Curve Curve = new();
    public Callbacks<int> Fired = new();

    /// <summary>
    /// Content that names this field is refused as if there were no such field, which ContentTests
    /// relies on.
    /// </summary>
    [Runtime]
    public int Received;

    static Probe() => Statics.OnReset(Calls.Clear);

    public Action? OnFrame { get; set; }

    public void Receive(int value) => Received = value;

    public IEnumerator Count()
    {
        // The increment runs on resuming, not on starting, so a start followed by three frames
        // leaves Received at 3.
        for (; ; Received++)
            yield return null;
    }

    protected override void WhenCreated() => Note($"created {Speed}");
    protected override void WhenEnabled() => Note("enabled");
    protected override void WhenStarted() => Note("started");
    protected override void EachPhysicsStep() => Note("physics");
    protected override void AfterFrame() => Note("after");
    protected override void WhenDisabled() => Note("disabled");
    protected override void WhenDestroyed() => Note("destroyed");
    protected override void WhenAppPaused(bool paused) => Note($"paused {paused}");
    protected override void WhenAppQuits() => Note("quits");

    protected override void EachFrame()
    {
        // Noted before the callback runs, so a frame whose OnFrame throws is still in the list.
        Note("frame");
        OnFrame?.Invoke();
    }

    void Note(string hook) => Calls.Add(hook);
}
