/*
 * Compares two ways of sending an event over one EventDispatcher: a ReusedEvent kept by the sender
 * and the static EventHub.DispatchEvent. Both must hand listeners the payload just sent, survive a
 * dispatch made from inside a listener, and allocate nothing once warm.
 */
using Core;
using Core.Events;

namespace Whirlblade.Game.Tests.Core;

public class ReusedEventTests
{
    private readonly EventDispatcher bus = new();

    /// <summary>
    /// Sends both values through each route and expects four reads in sending order. The payload is
    /// read inside the callback, while the dispatch is still running.
    /// </summary>
    private void ReadsBackEachDispatch<T>(T first, T second)
    {
        var seen = new List<T>();
        EventCallback read = e => seen.Add(e.GetValue<T>());
        bus.AddEventListener(EventType.UPDATE_HIGH_SPEED, read, 0);
        var kept = new ReusedEvent<T>(EventType.UPDATE_HIGH_SPEED);

        kept.Dispatch(bus, first);
        kept.Dispatch(bus, second);
        EventHub.DispatchEvent(bus, EventType.UPDATE_HIGH_SPEED, first);
        EventHub.DispatchEvent(bus, EventType.UPDATE_HIGH_SPEED, second);

        // The bus is shared by the calls of one test, so a listener left behind would read the
        // next call's payload as the wrong type.
        bus.RemoveEventListener(EventType.UPDATE_HIGH_SPEED, read);
        Assert.Equal([first, second, first, second], seen);
    }

    [Fact]
    public void Every_kind_of_payload_reads_back_as_sent_each_time()
    {
        ReadsBackEachDispatch(0.25f, 0.75f);
        ReadsBackEachDispatch(3, -4);
        // A value with a reference inside, written into the kept box.
        ReadsBackEachDispatch((7, "seven"), (8, new string('x', 3)));
        // An empty float? boxes to a null reference, so going from a value to null and from null
        // to a value are separate cases.
        ReadsBackEachDispatch<float?>(0.5f, null);
        ReadsBackEachDispatch<float?>(null, 1.5f);
        ReadsBackEachDispatch("a", null);
    }

    [Fact]
    public void A_dispatch_from_inside_a_listener_leaves_the_outer_payload_alone()
    {
        var outer = new List<float>();
        // The inner event sends 9 while the outer dispatch is still under way. The second listener
        // must still read 0.5 and then 0.25.
        bus.AddEventListener(EventType.UPDATE_HIGH_SPEED, _ => EventHub.DispatchEvent(bus, EventType.UPDATE_TERRAIN_PROGRESS, 9f), 5);
        bus.AddEventListener(EventType.UPDATE_HIGH_SPEED, e => outer.Add(e.GetValue<float>()), 0);

        EventHub.DispatchEvent(bus, EventType.UPDATE_HIGH_SPEED, 0.5f);
        new ReusedEvent<float>(EventType.UPDATE_HIGH_SPEED).Dispatch(bus, 0.25f);

        Assert.Equal([0.5f, 0.25f], outer);
    }

    [Fact]
    public void A_dispatch_of_a_value_or_none_allocates_nothing_once_warm()
    {
        float sum = 0;
        bus.AddEventListener(EventType.UPDATE_HIGH_SPEED, e => sum += e.GetValue<float>(), 0);
        bus.AddEventListener(EventType.KILL_MONSTER, e => sum += e.GetValue<int>(), 0);
        bus.AddEventListener(EventType.GAME_WIN, _ => sum += 1, 0);
        var kept = new ReusedEvent<float>(EventType.UPDATE_HIGH_SPEED);
        // Round i adds i + 0.5i + i + 1 to the sum, so round 2 adds 6.
        void Round(int i)
        {
            kept.Dispatch(bus, i);
            EventHub.DispatchEvent(bus, EventType.UPDATE_HIGH_SPEED, 0.5f * i);
            EventHub.DispatchEvent(bus, EventType.KILL_MONSTER, i);
            EventHub.DispatchEvent(bus, EventType.GAME_WIN);
        }

        // The first round pays for one-time allocations, so the measured 200 rounds show only the
        // steady cost.
        Round(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 1; i <= 200; i++) Round(i);
        long used = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, used);
        Assert.True(sum > 0);
    }
}
