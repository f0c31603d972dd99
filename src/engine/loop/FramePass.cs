namespace Stage;

/// <summary>An engine component that moves on by itself once a frame.</summary>
interface IAdvancing
{
    bool IsLive { get; }

    /// <summary>Where it stands in its <see cref="FramePass"/>.</summary>
    int PassSlot { get; set; }

    void Advance();
}

/// <summary>One pass of the frame over the live components of a kind. They may come and go while it runs.</summary>
sealed class FramePass
{
    /// <summary>Before the after-frame hooks, which can therefore adjust a pose.</summary>
    public static readonly FramePass Poses = new();

    /// <summary>Just before drawing, when everything has been put in its place.</summary>
    public static readonly FramePass Effects = new();

    readonly List<IAdvancing?> members = [];

    FramePass() => Statics.OnReset(members.Clear);

    public void Update(IAdvancing member)
    {
        if (member.IsLive)
        {
            member.PassSlot = members.Count;
            members.Add(member);
        }
        else
        {
            members[member.PassSlot] = null;
        }
    }

    public void Run()
    {
        CloseGaps();
        for (int i = 0, count = members.Count; i < count; i++)
        {
            if (members[i] is { } member)
                Guard.Run(static due => due.Advance(), member);
        }
    }

    void CloseGaps()
    {
        if (members.RemoveAll(static member => member is null) == 0)
            return;
        for (int i = 0; i < members.Count; i++)
            members[i]!.PassSlot = i;
    }
}
