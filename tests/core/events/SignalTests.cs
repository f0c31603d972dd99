/*
 * Checks signals and event properties through the entries their callbacks add to heard, or through
 * the exception that reaches the sender. A signal has two kinds of receivers, added listeners and
 * subscribers of its handler event, and one dispatch serves both.
 */
using Zel.Event;

namespace Brakmor.Tests.Core;

public class SignalTests
{
    readonly List<string> heard = [];

    [Fact]
    public void Listeners_run_before_subscribers_and_clearing_through_the_base_silences_both()
    {
        var signal = new Signal<string, int>();
        signal.handler += (text, number) => heard.Add($"subscriber {text}{number}");
        signal.AddListener(Listener);
        signal.AddListener(Listener);
        signal.AddListener(Listener);
        // Takes away one of the three entries, which leaves "a1" twice. The subscriber was
        // attached first and still comes last.
        signal.RemoveListener(Listener);

        signal.Dispatch("a", 1);
        ((SignalBase)signal).Clear();
        signal.Dispatch("b", 2);

        Assert.Equal(["a1", "a1", "subscriber a1"], heard);

        void Listener(string text, int number) => heard.Add(text + number);
    }

    [Fact]
    public void An_array_stays_one_argument_and_errors_reach_the_sender_as_they_are()
    {
        var signal = new Signal<object[]>();
        // The payload is itself an object array; spread out as separate arguments, it would not
        // arrive with its length of 2.
        signal.AddListener(array => throw new FormatException($"{array.Length} items"));

        Assert.Equal("2 items", Assert.Throws<FormatException>(() => signal.Dispatch([1, 2])).Message);
    }

    [Fact]
    public void Only_a_typed_property_announces_changes_by_itself()
    {
        var plain = new EventProperty();
        plain.OnValueChange += value => heard.Add($"plain {value}");
        var typed = new EventProperty<int>(3);
        typed.OnValueChange += value => heard.Add($"typed {value}");
        ((EventProperty)typed).OnValueChange += _ => heard.Add("base");

        plain.Value = "x";
        // Setting 3 over 3 stays silent and 4 is announced, but only to the typed event: "base" is
        // never heard. The plain property is quiet until ValueChange is called.
        typed.Value = 3;
        typed.Value = 4;
        plain.ValueChange();

        Assert.Equal(["typed 4", "plain x"], heard);
    }
}
