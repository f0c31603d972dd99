namespace Stage;

/// <summary>An engine component that moves on by itself once a frame.</summary>
interface IAdvancing
{
    bool IsLive { get; }

    void Advance();
}

/// <summary>One pass of the frame over the live components of a kind. They may come and go while it runs.</summary>
sealed class FramePass
{
    /// <summary>Before the after-frame hooks, which can therefore adjust a pose.</summary>
    public static readonly FramePass Poses = new();

    /// <summary>Just before drawing, when everything has been put in its place.</summary>
    public static readonly FramePass Effects = new();

    readonly LiveList<IAdvancing> members = new();

    public void Update(IAdvancing member) => members.Update(member, member.IsLive);

    public void Run()
    {
        foreach (IAdvancing member in members)
            Guard.Run(static due => due.Advance(), member);
    }
}
