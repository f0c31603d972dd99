/*
 * Checks the order and timing of the main loop: hooks, physics steps, routines, waits, awaited
 * tasks, pausing and shutdown. The tests start work on one shared kind of object, a Probe, step
 * the host by known amounts of time and compare the recorded calls. Time.Scale separates game time
 * from real time. Errors thrown inside the loop are expected in the host's log, not in the test.
 */
using System.Collections;

namespace Brakmor.Tests;

public class LoopTests : EngineTest
{
    readonly Probe probe = new SceneObject().Add<Probe>();

    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        // Drops the notes made when the field initializer added the probe.
        Probe.Calls.Clear();
        MainThread.Post(() => Probe.Calls.Add("posted"));
        probe.StartRoutine(Steps());
        // Called before the frame, yet the probe still starts and lives through it: destruction
        // waits for the frame's end.
        probe.Destroy();

        // Long enough for two physics steps at the default length, but not for three.
        Host.Step(0.045f);

        Assert.Equal(
            ["posted", "started", "physics", "physics", "frame", "routine", "after", "end", "disabled", "destroyed"],
            Probe.Calls);

        static IEnumerator Steps()
        {
            // StartRoutine has already run up to here, so the next line runs in the first frame,
            // between the frame hooks and the late ones.
            yield return null;
            Probe.Calls.Add("routine");
            yield return Wait.EndOfFrame;
            Probe.Calls.Add("end");
        }
    }

    [Fact]
    public void A_hook_that_throws_is_logged_and_the_frame_goes_on()
    {
        probe.OnFrame = () => throw new InvalidOperationException("boom");

        Host.Step();

        Assert.Equal("after", Probe.Calls[^1]);
        Assert.Contains("boom", Assert.Single(Host.TakeErrors()).Text);
    }

    [Fact]
    public void A_physics_step_of_zero_length_does_not_hang_the_frame()
    {
        // Catching up in steps of zero would never use up the elapsed second, so the number of
        // steps per frame needs a limit.
        Time.PhysicsStep = 0;

        Host.Step(1);

        Assert.InRange(Probe.Calls.Count(call => call == "physics"), 1, 20);
    }

    [Fact]
    public void A_routine_outlives_disabling_but_not_deactivation_or_a_stop_by_name()
    {
        Routine first = probe.StartRoutine(nameof(Probe.Count));
        probe.Enabled = false;
        Host.Run(3 * HeadlessHost.FrameSeconds);
        Assert.Equal(3, probe.Received);

        probe.SceneObject.Active = false;
        // Activating the object again must not revive the routine that the deactivation ended.
        probe.SceneObject.Active = true;
        Routine second = probe.StartRoutine(nameof(Probe.Count));
        probe.StopRoutines(nameof(Probe.Count));
        // The second routine was started and stopped before this step. Its first part does not
        // count, so Received stays at 3.
        Host.Step();

        Assert.Equal(3, probe.Received);
        Assert.True(first.IsDone && second.IsDone);
    }

    [Fact]
    public void Game_time_waits_stand_still_at_scale_zero_and_real_ones_do_not()
    {
        var done = new List<string>();
        probe.StartRoutine(After(Wait.Seconds(1), "game"));
        probe.StartRoutine(After(Wait.RealSeconds(1), "real"));
        probe.StartRoutine(After(Wait.Seconds(0), "no time"));
        probe.CallAfter(0.5f, () => done.Add("call"));
        probe.CallAfter(0.5f, () => done.Add("cancelled")).Cancel();
        // Even a wait of 0 seconds does not finish inside StartRoutine; it takes a frame, also
        // while the scale is 0.
        Assert.Empty(done);

        Time.Scale = 0;
        Host.Run(1);
        Assert.Equal(["no time", "real"], done);
        Time.Scale = 1;
        Host.Run(1);
        // The call set for 0.5 seconds did not advance during the pause, so it comes now, ahead of
        // the full second. The cancelled one never appears.
        Assert.Equal(["no time", "real", "call", "game"], done);

        IEnumerator After(Wait wait, string name)
        {
            yield return wait;
            done.Add(name);
        }
    }

    [Fact]
    public void An_await_resumes_on_the_main_thread_and_a_forgotten_failure_is_logged()
    {
        var work = new TaskCompletionSource();
        int resumedOn = 0;
        // Posted so that Run begins inside the loop, on the main thread.
        MainThread.Post(() => Run().Forget());
        Host.Step();

        var worker = new Thread(work.SetResult);
        worker.Start();
        // Joining makes sure the task is complete before the host runs on, though it was completed
        // on another thread. The 1.1 seconds then cover the resumption and the wait of one second.
        worker.Join();
        Host.Run(1.1f);

        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
        Assert.Contains("late", Assert.Single(Host.TakeErrors()).Text);

        async Task Run()
        {
            await work.Task;
            resumedOn = Environment.CurrentManagedThreadId;
            await Wait.Seconds(1);
            throw new InvalidOperationException("late");
        }
    }

    [Fact]
    public void Pausing_is_told_once_and_quitting_comes_before_destruction()
    {
        string[] heard = [];
        // Copies the list at this moment, because a reset of the statics empties the list itself.
        // The event must come after the probe's destruction, or the last two notes would be
        // missing.
        App.Exiting += () => heard = [.. Probe.Calls];
        Probe.Calls.Clear();

        Engine.SetPaused(true);
        Engine.SetPaused(true);
        Engine.Stop();

        Assert.Equal(["paused True", "quits", "disabled", "destroyed"], heard);
    }
}
