namespace Brakmor;

/// <summary>What an executing effect script knows: whom it concerns, and its variables in nested frames.</summary>
public class Context
{
    public static readonly List<Frame> frame_pool = [];

    public SceneObject? owner;
    public SceneObject? target;
    public Actor? attacker;

    /// <summary>The last one is the current one.</summary>
    public List<Frame> stack_frames = [];

    static Context() => Statics.OnReset(frame_pool.Clear);

    public void Push() => stack_frames.Add(TakeLast(frame_pool) ?? new Frame());

    public void Pop()
    {
        if (TakeLast(stack_frames) is not { } frame)
            return;
        frame.Clear();
        frame_pool.Add(frame);
    }

    public void Set(string name, object? value)
    {
        if (stack_frames.Count == 0)
            Push();
        stack_frames[^1].Set(name, value);
    }

    /// <summary>From the innermost frame that has a value for it.</summary>
    public object? Get(string name)
    {
        for (int i = stack_frames.Count - 1; i >= 0; i--)
        {
            if (stack_frames[i].Get(name) is { } value)
                return value;
        }
        return null;
    }

    public SceneObject? GetTarget(string type) => type == "target" ? target : owner;

    static Frame? TakeLast(List<Frame> frames)
    {
        if (frames is not [.., var last])
            return null;
        frames.RemoveAt(frames.Count - 1);
        return last;
    }

    /// <summary>The variables of one level of the script.</summary>
    public class Frame
    {
        public Dictionary<string, object?> dic = [];

        public void Set(string name, object? value) => dic[name] = value;

        public object? Get(string name) => dic.GetValueOrDefault(name);

        public void Clear() => dic.Clear();
    }
}
