/*
 * Exercises the event bus by running real dispatches and comparing what the listeners leave
 * behind. Listen registers a Listener for Weather.Rain on the dispatcher that the bus keeps for
 * the Weather enum, and each call appends to the shared heard list, so its entries show who ran,
 * in what order and how often. The register tests use Station instead, whose methods are picked by
 * their attributes and counted in fields.
 */
using Zel.Event;

namespace Brakmor.Tests.Core;

public class EventBusTests : EngineTest
{
    readonly List<string> heard = [];

    enum Weather { Rain, Snow, Sun }

    enum Traffic { Stop }

    static EventManager Bus => EventManager.Instance;

    static EventDispatcher Dispatcher => Bus.GetDispatcher<Weather>();

    [Fact]
    public void Higher_priorities_run_first_and_true_ends_the_dispatch()
    {
        // Added from lowest to highest priority, so hearing "high" first can only come from
        // sorting and not from the order of adding.
        Listen("low", 0);
        Listen("stopper", 3).Answer = true;
        Listen("high", 5);

        Bus.Dispatch(Weather.Rain);

        Assert.Equal(["high", "stopper"], heard);
        Assert.Equal(["事件被中断！！ obj = stopper   method =Hear"], LogLines);
    }

    [Theory]
    [InlineData("Hear", "a")]
    [InlineData("Padded", "x  0")]
    [InlineData("Whole", "1 arguments")]
    public void Arguments_are_fitted_to_the_listener(string method, string expected)
    {
        // One argument is sent each time. Hear takes none and drops it; Padded gets "x", null and
        // 0, and the null prints as nothing between two spaces; Whole gets an array of length 1.
        Dispatcher.AddListener(Weather.Rain, new Listener("a", heard), method);
        Bus.Dispatch(Weather.Rain, "x");
        Assert.Equal([expected], heard);
    }

    [Fact]
    public void A_listener_added_twice_is_called_twice_and_removed_at_once()
    {
        Listener twice = Listen("twice", 0);
        Dispatcher.AddListener(Weather.Rain, twice, "Hear");
        Dispatcher.AddListener(Weather.Rain, twice, "Whole", -1);
        Bus.Dispatch(Weather.Rain);
        // The first dispatch gives "twice", "twice", "0 arguments", since Whole has priority -1.
        // This one call takes out both Hear entries but leaves Whole, which alone answers the
        // second dispatch. Removing an unknown method name is accepted, while adding one throws.
        Dispatcher.RemoveListenner(Weather.Rain, twice, "Hear");
        Dispatcher.RemoveListenner(Weather.Rain, twice, "Nothing");
        Bus.Dispatch(Weather.Rain);

        Assert.Equal(["twice", "twice", "0 arguments", "0 arguments"], heard);
        Assert.Throws<MissingMethodException>(() => Dispatcher.AddListener(Weather.Rain, twice, "Nothing"));
    }

    [Fact]
    public void Changes_made_inside_a_dispatch_neither_skip_nor_repeat_anyone()
    {
        Listen("last", 0);
        Listener removed = Listen("removed", 1);
        Listener busy = Listen("busy", 2);
        // Runs while busy, at priority 2, is being called. "removed" would be next but is skipped,
        // "last" still gets its turn, and "newcomer" is first heard in the second dispatch.
        busy.Also = () =>
        {
            Dispatcher.RemoveAllListener(removed);
            Dispatcher.RemoveAllListener(busy);
            Listen("newcomer", -1);
        };

        Bus.Dispatch(Weather.Rain);
        Bus.Dispatch(Weather.Rain);

        Assert.Equal(["busy", "last", "last", "newcomer"], heard);
    }

    [Fact]
    public void A_listeners_error_reaches_the_sender_as_it_is()
    {
        Listen("low", 0);
        Listen("broken", 1).Also = () => throw new FormatException();

        // Assert.Throws accepts only the exact type, so an error wrapped in another exception
        // would fail here. The throw also ends the dispatch before "low" is reached.
        Assert.Throws<FormatException>(() => Bus.Dispatch(Weather.Rain));
        Assert.Equal(["broken"], heard);
    }

    [Fact]
    public void A_register_adds_annotated_methods_once_until_deregistered_or_destroyed()
    {
        var station = new SceneObject().Add<Station>();
        var register = new EventRegister(station);
        register.Register();
        // Must add nothing: with double entries the three Weather values would give 6 reports
        // instead of 3.
        register.Register();
        Assert.Equal((3, 1), DispatchEverything());

        register.DeRegister();
        Assert.Equal((3, 1), DispatchEverything());

        register.Register();
        Assert.Equal((6, 2), DispatchEverything());

        // Destroying the object has to remove the listeners without a call to DeRegister, so the
        // running totals stay at 6 and 2.
        station.SceneObject.DestroyNow();
        Assert.Equal((6, 2), DispatchEverything());

        (int, int) DispatchEverything()
        {
            Array.ForEach(Enum.GetValues<Weather>(), weather => Bus.Dispatch(weather, true));
            Bus.Dispatch(Traffic.Stop);
            return (station.Reports, station.Stops);
        }
    }

    [Fact]
    public void Registering_makes_no_garbage_once_warm()
    {
        var register = new EventRegister(new SceneObject().Add<Station>());
        Garbage.AssertNoneOnceWarm(() =>
        {
            register.Register();
            register.DeRegister();
        });
    }

    Listener Listen(string name, int priority)
    {
        var listener = new Listener(name, heard);
        Dispatcher.AddListener(Weather.Rain, listener, "Hear", priority);
        return listener;
    }

    sealed class Listener(string name, List<string> heard)
    {
        public bool Answer;
        /// <summary>
        /// Invoked after the name is recorded and before Answer is returned, so a listener that
        /// throws or changes the registrations still shows up in heard.
        /// </summary>
        public Action? Also;

        /// <summary>
        /// The bus puts this text in its log line when a listener interrupts a dispatch.
        /// </summary>
        public override string ToString() => name;

        bool Hear()
        {
            heard.Add(name);
            Also?.Invoke();
            return Answer;
        }

        void Padded(string first, string second, int third) => heard.Add($"{first} {second} {third}");

        void Whole(object[] all) => heard.Add($"{all.Length} arguments");
    }

    sealed class Station : StageBehaviour
    {
        public int Reports;
        public int Stops;

        /// <summary>
        /// The second attribute names a type that is not an enum. It must neither stop the
        /// registration nor add calls: Reports still grows by one per Weather value.
        /// </summary>
        [ListenAllEvent(typeof(Weather))]
        [ListenAllEvent(typeof(string))]
        void Report() => Reports++;

        [ListenEventType(Traffic.Stop)]
        void Halt() => Stops++;
    }
}
