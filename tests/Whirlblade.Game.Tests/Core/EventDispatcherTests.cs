/*
 * Checks the event dispatcher's calling order and, above all, what happens when listeners change
 * the list while it is being walked. Listeners append a name to the shared calls list, and each
 * test compares that list with the exact order expected. The mid-dispatch cases cover adding,
 * removing, nesting, stopping, clearing and throwing, where a wrongly moved cursor would skip a
 * listener or call one twice. The last test goes through EventHub to check how it packs payloads.
 */
using Core;
using Core.Events;

namespace Whirlblade.Game.Tests.Core;

public class EventDispatcherTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the bus and the call list start
    /// empty every time.
    /// </summary>
    private readonly EventDispatcher bus = new();
    private readonly List<string> calls = [];

    /// <summary>
    /// Each call builds a new delegate that equals no other, even for the same name. A test that
    /// removes a listener later must therefore keep the delegate in a variable.
    /// </summary>
    private EventCallback Record(string name) => _ => calls.Add(name);

    [Fact]
    public void Higher_priorities_run_first_and_equal_priorities_in_registration_order()
    {
        // Low and high priorities alternate, so plain registration order (A, B, C, D) would not
        // pass.
        bus.AddEventListener(EventType.GAME_WIN, Record("A"), 0);
        bus.AddEventListener(EventType.GAME_WIN, Record("B"), 5);
        bus.AddEventListener(EventType.GAME_WIN, Record("C"), 0);
        bus.AddEventListener(EventType.GAME_WIN, Record("D"), 5);

        bus.DispatchEvent(new EventData(EventType.GAME_WIN));

        Assert.Equal(["B", "D", "A", "C"], calls);
    }

    [Fact]
    public void A_duplicate_registration_is_ignored_and_keeps_its_first_priority()
    {
        var probe = new Probe(calls, "P");
        bus.AddEventListener(EventType.GAME_WIN, Record("low"), 1);
        bus.AddEventListener(EventType.GAME_WIN, probe.OnEvent, 0);
        // Both uses of probe.OnEvent make equal delegates, since target and method match, so this
        // is a duplicate. Had priority 10 been taken over, P would run before low.
        bus.AddEventListener(EventType.GAME_WIN, probe.OnEvent, 10);

        bus.DispatchEvent(new EventData(EventType.GAME_WIN));

        Assert.Equal(["low", "P"], calls);
    }

    [Fact]
    public void A_listener_removing_itself_leaves_every_other_listener_called_once()
    {
        EventCallback? self = null;
        self = _ =>
        {
            calls.Add("self");
            // Removing the running listener moves C into its place in the list. A cursor that
            // simply went on to the next index would miss C.
            bus.RemoveEventListener(EventType.GAME_LOSE, self);
        };
        bus.AddEventListener(EventType.GAME_LOSE, Record("A"), 0);
        bus.AddEventListener(EventType.GAME_LOSE, self, 0);
        bus.AddEventListener(EventType.GAME_LOSE, Record("C"), 0);
        bus.AddEventListener(EventType.GAME_LOSE, Record("D"), 0);

        bus.DispatchEvent(new EventData(EventType.GAME_LOSE));
        bus.DispatchEvent(new EventData(EventType.GAME_LOSE));

        Assert.Equal(["A", "self", "C", "D", "A", "C", "D"], calls);
    }

    [Fact]
    public void A_listener_removing_a_later_listener_keeps_it_from_this_dispatch()
    {
        EventCallback later = Record("later");
        bus.AddEventListener(EventType.GAME_LOSE, _ =>
        {
            calls.Add("remover");
            bus.RemoveEventListener(EventType.GAME_LOSE, later);
        }, 0);
        // Stands between the remover and its victim, so the removal happens further along the list
        // than the next listener to be called.
        bus.AddEventListener(EventType.GAME_LOSE, Record("middle"), 0);
        bus.AddEventListener(EventType.GAME_LOSE, later, 0);
        bus.AddEventListener(EventType.GAME_LOSE, Record("last"), 0);

        bus.DispatchEvent(new EventData(EventType.GAME_LOSE));

        Assert.Equal(["remover", "middle", "last"], calls);
    }

    [Fact]
    public void A_listener_removing_an_earlier_listener_skips_nobody()
    {
        EventCallback first = Record("first");
        bus.AddEventListener(EventType.GAME_LOSE, first, 0);
        bus.AddEventListener(EventType.GAME_LOSE, _ =>
        {
            calls.Add("remover");
            // The removed entry lies behind the cursor, so the rest moves down by one: "after"
            // goes from index 2 to 1. Without a matching cursor shift the walk would go on at 2
            // and miss it.
            bus.RemoveEventListener(EventType.GAME_LOSE, first);
        }, 0);
        bus.AddEventListener(EventType.GAME_LOSE, Record("after"), 0);

        bus.DispatchEvent(new EventData(EventType.GAME_LOSE));

        Assert.Equal(["first", "remover", "after"], calls);
    }

    /// <summary>
    /// The three priorities place the new listener before the running one, behind its equals, and
    /// at the very end. None of these places may bring it into the current dispatch.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(0)]
    [InlineData(-10)]
    public void A_listener_added_during_dispatch_is_called_from_the_next_dispatch_on(int priority)
    {
        bool added = false;
        bus.AddEventListener(EventType.BG_MOVE_PLAY, _ =>
        {
            calls.Add("adder");
            // Without this guard the second dispatch would add yet another listener, because
            // Record makes a new delegate each time.
            if (!added)
            {
                added = true;
                bus.AddEventListener(EventType.BG_MOVE_PLAY, Record("new"), priority);
            }
        }, 0);
        bus.AddEventListener(EventType.BG_MOVE_PLAY, Record("other"), 0);

        bus.DispatchEvent(new EventData(EventType.BG_MOVE_PLAY));
        Assert.Equal(["adder", "other"], calls);

        calls.Clear();
        bus.DispatchEvent(new EventData(EventType.BG_MOVE_PLAY));
        // Where "new" runs depends on its priority, so only its presence and the total of three
        // calls are checked.
        Assert.Contains("new", calls);
        Assert.Equal(3, calls.Count);
    }

    [Fact]
    public void A_listener_added_and_a_listener_removed_in_one_dispatch_keep_the_walk_exact()
    {
        EventCallback third = Record("third");
        bus.AddEventListener(EventType.GAME_END, _ =>
        {
            calls.Add("first");
            // The two changes pull in opposite directions: an entry inserted at the front moves
            // the others up, and removing "third" moves "fourth" back down. The walk must neither
            // repeat "first" nor call "new".
            bus.AddEventListener(EventType.GAME_END, Record("new"), 100);
            bus.RemoveEventListener(EventType.GAME_END, third);
        }, 0);
        bus.AddEventListener(EventType.GAME_END, Record("second"), 0);
        bus.AddEventListener(EventType.GAME_END, third, 0);
        bus.AddEventListener(EventType.GAME_END, Record("fourth"), 0);

        bus.DispatchEvent(new EventData(EventType.GAME_END));

        Assert.Equal(["first", "second", "fourth"], calls);
    }

    [Fact]
    public void A_nested_dispatch_of_the_same_type_calls_everyone_then_the_outer_one_continues()
    {
        int depth = 0;
        bus.AddEventListener(EventType.GAME_WIN, Record("A"), 0);
        bus.AddEventListener(EventType.GAME_WIN, _ =>
        {
            calls.Add("B");
            // True only for the first call of B, so the nesting is one level deep and the later
            // plain dispatch does not nest. The inner walk runs A, B, C in full before the outer
            // one goes on to its own C.
            if (depth++ == 0)
            {
                bus.DispatchEvent(new EventData(EventType.GAME_WIN));
            }
        }, 0);
        bus.AddEventListener(EventType.GAME_WIN, Record("C"), 0);

        bus.DispatchEvent(new EventData(EventType.GAME_WIN));
        Assert.Equal(["A", "B", "A", "B", "C", "C"], calls);

        // The resting cursor is back at rest: a plain dispatch afterwards is a normal one.
        calls.Clear();
        bus.DispatchEvent(new EventData(EventType.GAME_WIN));
        Assert.Equal(["A", "B", "C"], calls);
    }

    [Fact]
    public void A_removal_inside_a_nested_dispatch_reaches_the_outer_walk_too()
    {
        EventCallback victim = Record("victim");
        bool nested = false;
        bus.AddEventListener(EventType.GAME_WIN, _ =>
        {
            calls.Add("outer");
            if (!nested)
            {
                nested = true;
                // The inner dispatch calls outer and remover, which drops the victim. The outer
                // walk then reaches remover, whose second removal finds nothing, and must not call
                // the victim from an outdated position or length.
                bus.DispatchEvent(new EventData(EventType.GAME_WIN));
            }
        }, 10);
        bus.AddEventListener(EventType.GAME_WIN, _ =>
        {
            calls.Add("remover");
            bus.RemoveEventListener(EventType.GAME_WIN, victim);
        }, 5);
        bus.AddEventListener(EventType.GAME_WIN, victim, 0);

        bus.DispatchEvent(new EventData(EventType.GAME_WIN));

        Assert.Equal(["outer", "outer", "remover", "remover"], calls);
    }

    [Fact]
    public void Stop_propagation_keeps_lower_ranked_listeners_from_running()
    {
        bus.AddEventListener(EventType.KILL_BOSS, Record("high"), 5);
        bus.AddEventListener(EventType.KILL_BOSS, e =>
        {
            calls.Add("stopper");
            e.StopPropagation();
        }, 1);
        bus.AddEventListener(EventType.KILL_BOSS, Record("low"), 0);

        // The event is kept in a variable because its stop flag is still to be read after the
        // dispatch.
        var e = new EventData(EventType.KILL_BOSS);
        bus.DispatchEvent(e);

        Assert.Equal(["high", "stopper"], calls);
        Assert.True(e.isStopped);
    }

    [Fact]
    public void Dispatching_without_listeners_does_nothing()
    {
        bus.DispatchEvent(new EventData(EventType.GAME_WIN));
        // A null event is accepted and ignored.
        bus.DispatchEvent(null);
        bus.AddEventListener(EventType.GAME_LOSE, Record("lose"), 0);
        // The bus now has a listener, but for another type, so nothing may be called.
        bus.DispatchEvent(new EventData(EventType.GAME_WIN));

        Assert.Empty(calls);
    }

    [Fact]
    public void Removing_the_last_listener_clears_the_type_and_unknown_removals_are_ignored()
    {
        EventCallback a = Record("a");
        // Removes from a type that has had no listener at all; the removal below uses an unknown
        // callback on a type that has one.
        bus.RemoveEventListener(EventType.GAME_WIN, a);
        bus.AddEventListener(EventType.GAME_WIN, a, 0);
        // The same callback is registered for two types, so the end of the test can show that
        // removing it from one leaves the other in place.
        bus.AddEventListener(EventType.GAME_LOSE, a, 0);
        bus.RemoveEventListener(EventType.GAME_WIN, Record("unknown"));
        Assert.True(bus.HasListener(EventType.GAME_WIN));

        bus.RemoveEventListener(EventType.GAME_WIN, a);

        Assert.False(bus.HasListener(EventType.GAME_WIN));
        Assert.True(bus.HasListener(EventType.GAME_LOSE));
    }

    [Fact]
    public void Removing_with_an_empty_callback_removes_nothing_even_mid_dispatch()
    {
        bus.AddEventListener(EventType.GAME_WIN, _ =>
        {
            calls.Add("remover");
            // A null callback matches no entry, so it must not shift the cursor either. The second
            // dispatch shows that both listeners are still registered.
            bus.RemoveEventListener(EventType.GAME_WIN, null);
        }, 1);
        bus.AddEventListener(EventType.GAME_WIN, Record("kept"), 0);

        bus.DispatchEvent(new EventData(EventType.GAME_WIN));
        bus.DispatchEvent(new EventData(EventType.GAME_WIN));

        Assert.Equal(["remover", "kept", "remover", "kept"], calls);
        Assert.True(bus.HasListener(EventType.GAME_WIN));
    }

    [Fact]
    public void Remove_all_lets_a_running_dispatch_finish_on_the_list_it_holds()
    {
        bus.AddEventListener(EventType.GAME_WIN, _ =>
        {
            calls.Add("first");
            // Unlike a single removal, which takes effect in the running dispatch, clearing the
            // bus lets that dispatch finish: "second" still runs once. The next dispatch finds no
            // listeners.
            bus.RemoveAllEventListeners();
        }, 1);
        bus.AddEventListener(EventType.GAME_WIN, Record("second"), 0);

        bus.DispatchEvent(new EventData(EventType.GAME_WIN));
        bus.DispatchEvent(new EventData(EventType.GAME_WIN));

        Assert.Equal(["first", "second"], calls);
        Assert.False(bus.HasListener(EventType.GAME_WIN));
    }

    [Fact]
    public void A_throwing_listener_stops_that_dispatch_but_leaves_the_bus_usable()
    {
        bool fail = true;
        bus.AddEventListener(EventType.GAME_WIN, _ =>
        {
            calls.Add("thrower");
            if (fail)
            {
                throw new InvalidOperationException("boom");
            }
        }, 1);
        bus.AddEventListener(EventType.GAME_WIN, Record("after"), 0);

        // The exception reaches the caller and "after" is not called. The walk is cut off midway,
        // so the next dispatch must still start from the beginning and reach both listeners.
        Assert.Throws<InvalidOperationException>(() => bus.DispatchEvent(new EventData(EventType.GAME_WIN)));
        fail = false;
        bus.DispatchEvent(new EventData(EventType.GAME_WIN));

        Assert.Equal(["thrower", "thrower", "after"], calls);
    }

    [Fact]
    public void Event_hub_packs_payloads_the_way_listeners_read_them()
    {
        object? single = null;
        MultiValue<int, int>? pair = null;
        bus.AddEventListener(EventType.UPDATE_TERRAIN_PROGRESS, e => single = e.GetValue<float>(), 0);
        bus.AddEventListener(EventType.INIT_LEVEL_TERRAIN, e => pair = e.GetValue<MultiValue<int, int>>(), 0);
        // Shares the variable with the first listener, so the final null proves that this one ran
        // and replaced 0.25.
        bus.AddEventListener(EventType.GAME_WIN, e => single = e.value, 0);

        EventHub.DispatchEvent(bus, EventType.UPDATE_TERRAIN_PROGRESS, 0.25f);
        Assert.Equal(0.25f, single);
        // Two arguments arrive as one MultiValue, while the single float above is passed as it is.
        // Listeners must ask GetValue for the matching type.
        EventHub.DispatchEvent(bus, EventType.INIT_LEVEL_TERRAIN, 7, 3);
        Assert.Equal((7, 3), (pair!.v1, pair.v2));
        EventHub.DispatchEvent(bus, EventType.GAME_WIN);
        Assert.Null(single);
    }

    /// <summary>
    /// Offers a named method on one object, so that delegates made from it separately compare
    /// equal, which Record's lambdas do not.
    /// </summary>
    private sealed class Probe(List<string> calls, string name)
    {
        public void OnEvent(EventData e) => calls.Add(name);
    }
}
