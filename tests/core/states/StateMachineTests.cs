/*
 * Checks the state machine by recording each call it makes as text. The constructor adds states A,
 * B and C, whose overrides all report to Record, and requests A. Step runs one Update and returns
 * the calls it caused, joined in order. Since SetState only leaves a request, its effect shows in
 * the following Step.
 */
using Zel.StateMachine;

namespace Brakmor.Tests.Core;

public class StateMachineTests : EngineTest
{
    readonly StateMachine machine = new();
    readonly List<string> calls = [];
    /// <summary>
    /// Keyed by the same text that Record receives, such as "enter B", so a test can act at an
    /// exact moment within a step.
    /// </summary>
    readonly Dictionary<string, Action> reactions = [];

    public StateMachineTests()
    {
        foreach (string name in (string[])["A", "B", "C"])
            machine.AddState(new Recorder(name, Record));
        machine.onStateChange += state => Record("changed " + state.name);
        machine.SetState("A");
    }

    [Fact]
    public void The_first_state_is_ticked_without_being_entered()
    {
        Assert.Equal("tick A", Step());
        Assert.Empty(LogLines);
    }

    [Fact]
    public void Only_the_last_real_request_is_carried_out_and_not_while_paused()
    {
        // C replaces B. Asking for the current state A or for an unknown name is ignored and does
        // not cancel C, which also outlasts the pause.
        Array.ForEach(["B", "C", "A", "unknown"], machine.SetState);
        machine.isPause = true;
        Assert.Equal("", Step());

        machine.isPause = false;
        Assert.Equal("exit A, enter C, changed C, tick C", Step());
        Assert.Equal("tick C", Step());
        Assert.Equal(["change state C"], LogLines);
    }

    [Theory]
    [InlineData("exit A")]
    [InlineData("enter B")]
    [InlineData("tick B")]
    public void A_request_from_inside_a_step_waits_for_the_next(string moment)
    {
        reactions[moment] = () => machine.SetState("C");
        machine.SetState("B");

        Assert.Equal("exit A, enter B, changed B, tick B", Step());
        Assert.Equal("exit B, enter C, changed C, tick C", Step());
    }

    [Fact]
    public void Disposing_exits_nothing_and_is_safe_from_inside_a_step()
    {
        // After the disposal the step breaks off: "changed B" and "tick B" are missing, and no
        // state is exited. Later requests and updates do nothing.
        reactions["enter B"] = machine.Dispose;
        machine.SetState("B");

        Assert.Equal("exit A, enter B, dispose A, dispose B, dispose C", Step());
        machine.SetState("A");
        Assert.Equal("", Step());
    }

    [Fact]
    public void A_name_can_be_added_only_once() =>
        Assert.Throws<ArgumentException>(() => machine.AddState(new Recorder("A", Record)));

    string Step()
    {
        // Drops earlier calls so that the result covers a single Update.
        calls.Clear();
        machine.Update(1);
        return string.Join(", ", calls);
    }

    void Record(string call)
    {
        calls.Add(call);
        // Reacts after the call has been added, so calls caused by the reaction follow it in the
        // list.
        reactions.GetValueOrDefault(call)?.Invoke();
    }

    sealed class Recorder(string label, Action<string> record) : State(label)
    {
        public override void OnEnter() => record("enter " + name);

        public override void OnTick(float time) => record("tick " + name);

        public override void OnExit() => record("exit " + name);

        public override void Dispose() => record("dispose " + name);
    }
}
