/// <summary>Moves its object at a steady speed through a line of positions, or of objects that may move.</summary>
public class LinePointMoveCtr : StageBehaviour
{
    const int Endless = -1;

    public float Speed = 1;

    /// <summary>A point closer than this counts as reached.</summary>
    public float ignoreDistance = 0.1f;

    /// <summary>The point that it is heading for.</summary>
    public int cur_index;

    /// <summary>How many more passes follow the first; -1 for no end.</summary>
    public int loop;

    /// <summary>May replace each frame's displacement.</summary>
    public Func<Vector3, Vector3>? OnMove;

    public Action<int>? OnNextPoint;

    /// <summary>At the end of every pass.</summary>
    public Action? OnFinished;

    List<Vector3>? _points;
    List<Transform>? _trans;
    bool isMove;
    int pointCount;
    int loopCount;

    public void Move(List<Vector3> points, int index = 0)
    {
        (_points, _trans) = (points, null);
        Begin(points.Count, index);
    }

    public void Move(List<Transform> trans, int index = 0)
    {
        (_points, _trans) = (null, trans);
        Begin(trans.Count, index);
    }

    public bool IsFinish() => cur_index >= pointCount;

    /// <summary>Heads for the nearest point; of two as near, the later.</summary>
    public void SetNearestIndex()
    {
        cur_index = 0;
        for (int i = 1; i < pointCount; i++)
        {
            if (WayTo(i).LengthSquared() <= WayTo(cur_index).LengthSquared())
                cur_index = i;
        }
    }

    internal Vector3 GetPos(int index) => _points?[index] ?? _trans![index].Position;

    internal void SetPos(Vector3 dir) => Transform.Position += OnMove?.Invoke(dir) ?? dir;

    internal void NextPoint()
    {
        if (++cur_index < pointCount)
        {
            OnNextPoint?.Invoke(cur_index);
            return;
        }

        isMove = false;
        OnFinished?.Invoke();

        // The listener may have given it a new line already.
        if (!isMove && (loop == Endless || loopCount < loop))
            (cur_index, isMove, loopCount) = (0, true, loopCount + 1);
    }

    protected override void EachFrame()
    {
        if (!isMove || IsFinish())
            return;
        Vector3 way = WayTo(cur_index);
        Vector3 step = way.Normalized * Speed * Time.Delta;
        bool arrives = way.Length() <= ignoreDistance || way.Length() < step.Length();
        SetPos(arrives ? way : step);
        if (arrives)
            NextPoint();
    }

    void Begin(int count, int index) => (pointCount, cur_index, isMove, loopCount) = (count, index, true, 0);

    Vector3 WayTo(int index) => GetPos(index) - Transform.Position;
}
