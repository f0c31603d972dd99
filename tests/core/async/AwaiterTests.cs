/*
 * Checks when an Awaiter resumes those waiting on it: on completion, after cancelling, after a
 * late registration and after a waiter throws. Waiters are added either by a real await, through
 * the Await helper, or by hand with a callback, and each notes its name in resumed, whose order
 * the tests compare.
 */
using System.Runtime.CompilerServices;
using Zel.Async;

namespace Brakmor.Tests.Core;

public class AwaiterTests
{
    readonly Awaiter<string> awaiter = new();
    readonly List<string> resumed = [];

    [Fact]
    public void Waiters_resume_in_order_inside_the_completion_and_late_ones_at_once()
    {
        Await("a");
        Await("b");
        Assert.Empty(resumed);
        awaiter.Complete("!");
        Await("c");
        Assert.Equal(["a!", "b!", "c!"], resumed);
    }

    [Fact]
    public void Cancelling_drops_the_waiters_for_good()
    {
        Await("a");
        awaiter.Cancle();
        Assert.Equal((true, false), (awaiter.IsCancle, awaiter.IsCompleted));
        awaiter.Complete("!");
        Assert.Empty(resumed);
    }

    [Fact]
    public void A_completion_between_the_ready_test_and_the_registration_loses_no_waiter()
    {
        awaiter.Complete("!");
        // Once completed, a plain OnCompleted callback is held for the next completion, while the
        // path that await takes runs at once.
        awaiter.OnCompleted(() => resumed.Add("by hand"));
        ((ICriticalNotifyCompletion)awaiter).UnsafeOnCompleted(() => resumed.Add("by await"));
        Assert.Equal(["by await"], resumed);

        awaiter.Complete("?");
        Assert.Equal(["by await", "by hand"], resumed);
    }

    [Fact]
    public void A_throwing_waiter_leaves_those_behind_it_for_the_next_completion()
    {
        awaiter.OnCompleted(() => throw new FormatException());
        Await("a");
        // The thrower is removed before it runs, so the second completion reaches "a" without
        // throwing again.
        Assert.Throws<FormatException>(() => awaiter.Complete("!"));
        Assert.Empty(resumed);
        awaiter.Complete("?");
        Assert.Equal(["a?"], resumed);
    }

    void Await(string name)
    {
        // The async method runs up to its await before returning, so the waiter is registered, or
        // already resumed, when this returns.
        Wait().Forget();

        async Task Wait() => resumed.Add(name + await awaiter);
    }
}
