using System.Globalization;
using Vantor.Util;

namespace Zel.Engine;

/// <summary>Delayed actions, keyed by an owner and an id, on one hidden host that outlives scene loads.</summary>
public class SingleCoroutine : StageBehaviour
{
    static SingleCoroutine? ins;

    readonly Dictionary<object, Dictionary<string, ActionData>> datas = [];
    int idCounter;

    static SingleCoroutine() => Statics.OnReset(() => ins = null);

    public static SingleCoroutine Ins =>
        ins = ins.OrNull() ?? SceneObject.CreateService(nameof(SingleCoroutine)).Add<SingleCoroutine>();

    /// <summary>
    /// Runs the action after the time, and no sooner than the next frame. Without an owner the host is the owner;
    /// without an id it gets a number. An id that is still pending for that owner is refused with an exception.
    /// </summary>
    public void DealyAction(object? obj, string? id, float time, Action? action, bool timeScaled = true)
    {
        var data = new ActionData(obj ?? this, id ?? NextId(), time, action, timeScaled);
        if (!datas.TryGetValue(data.obj, out Dictionary<string, ActionData>? owned))
            datas[data.obj] = owned = [];
        owned.Add(data.id, data);
        data.routine = this.ExecuteDelay(Run, data.time, data.timeScaled);

        // The id is freed first, so that the action can schedule itself again.
        void Run()
        {
            owned.Remove(data.id);
            data.action?.Invoke();
        }
    }

    public void CancleAction(object? obj, string id)
    {
        if (datas.TryGetValue(obj ?? this, out var owned) && owned.Remove(id, out ActionData? data))
            data.routine?.Stop();
    }

    /// <summary>Actions without an owner can only be cancelled one by one.</summary>
    public void CancleAllAction(object? obj)
    {
        if (obj is null || obj == this || !datas.Remove(obj, out var owned))
            return;
        foreach (ActionData data in owned.Values)
            data.routine?.Stop();
    }

    string NextId() => idCounter++.ToString(CultureInfo.InvariantCulture);

    sealed record ActionData(object obj, string id, float time, Action? action, bool timeScaled)
    {
        public Routine? routine;
    }
}
