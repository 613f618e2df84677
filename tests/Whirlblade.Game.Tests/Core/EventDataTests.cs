/*
 * Checks the objects that carry event payloads: EventData with its typed access and cloning, the
 * MultiValue bundles made by EventFactory, and the KilnGameEvent hook. The tests work on these
 * objects directly, without sending anything through a dispatcher.
 */
using Core;
using Core.Events;

namespace Whirlblade.Game.Tests.Core;

public class EventDataTests
{
    [Fact]
    public void Get_value_unboxes_numbers_and_an_empty_payload_yields_default()
    {
        Assert.Equal(3, EventData.Create(EventType.KILL_MONSTER, 3).GetValue<int>());
        Assert.Null(new EventData(EventType.KILL_MONSTER).GetValue<string>());
    }

    [Fact]
    public void Get_value_of_another_type_raises_a_cast_error()
    {
        EventData e = EventData.Create(EventType.KILL_MONSTER, "monster");

        // A payload of the wrong type throws, unlike a missing one, which gives the default.
        // Sender and listener must therefore agree on the type.
        Assert.Throws<InvalidCastException>(() => e.GetValue<List<int>>());
    }

    [Fact]
    public void Clone_keeps_only_the_type()
    {
        // Value, stop flag and target are all set away from their defaults, so that anything
        // copied by Clone would show.
        EventData e = EventData.Create(EventType.GAME_END, 5);
        e.StopPropagation();
        e.Target = new EventDispatcher();

        EventData copy = e.Clone();

        Assert.Equal(EventType.GAME_END, copy.Type);
        Assert.Null(copy.value);
        Assert.Null(copy.Target);
        Assert.False(copy.isStopped);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void Multi_value_indexer_outside_its_arity_raises_index_out_of_range(int index)
    {
        // Two values give the valid indexes 0 and 1, so -1 and 2 are the nearest ones outside.
        var pair = new MultiValue<int, int>(1, 2);

        Assert.Throws<IndexOutOfRangeException>(() => pair[index]);
    }

    [Fact]
    public void Multi_value_indexer_returns_values_in_order()
    {
        MultiValue<int, string, float, bool, char> five = EventFactory.Create(1, "two", 3f, true, 'v');

        Assert.Equal<object?[]>([1, "two", 3f, true, 'v'], [five[0], five[1], five[2], five[3], five[4]]);
        Assert.Equal(9, EventFactory.Create(9).v);
    }

    [Fact]
    public void Multicast_hooks_tolerate_listeners_that_remove_themselves_while_raised()
    {
        var hook = new KilnGameEvent<int>();
        var seen = new List<string>();
        // Declared before the lambda so that the lambda can capture the variable and remove itself
        // by the same delegate.
        Action<int>? self = null;
        self = v =>
        {
            seen.Add($"self{v}");
            hook.RemoveListener(self!);
        };
        hook.AddListener(self);
        hook.AddListener(v => seen.Add($"other{v}"));

        hook.Invoke(1);
        // The first call reaches both listeners although one removes itself during it; the second
        // reaches only the other.
        hook.Invoke(2);

        Assert.Equal(["self1", "other1", "other2"], seen);
    }
}
