/*
 * Checks the latch that keeps a key press from being lost between two polls. Events go in through
 * Down and Up, Polled tells it which keys the current poll finds down, and Read then adds the keys
 * to report to a set. In the case "du/0/1" the key is already up at the poll, yet is reported
 * once.
 */
using Whirlblade.Desktop.Input;
using Whirlblade.Engine;

namespace Whirlblade.Desktop.Tests.Input;

public sealed class KeyLatchTests
{
    // The cases are Escape's polls.
    [Theory]
    [MemberData(nameof(LatchCases.Polls), MemberType = typeof(LatchCases))]
    public void ReportsOneHeldPollPerUnseenPressAndThenItsRelease(params string[] polls)
    {
        var latch = new KeyLatch();
        var held = new HashSet<KeyCode>();
        for (var i = 0; i < polls.Length; i++)
        {
            var parts = polls[i].Split('/');
            foreach (var e in parts[0])
            {
                if (e == 'd') latch.Down(KeyCode.Escape);
                else latch.Up(KeyCode.Escape);
            }
            if (parts[1] == "1") latch.Polled(KeyCode.Escape);
            // Emptied for each poll, so a key reported earlier cannot pass for one reported now.
            held.Clear();
            latch.Read(held);
            Assert.True(held.Contains(KeyCode.Escape) == (parts[2] == "1"), $"poll {i} ({polls[i]})");
            Assert.True(held.Count <= 1, $"poll {i} reports other keys: {string.Join(", ", held)}");
        }
    }

    [Fact]
    public void KeysAreLatchedApartAndKeysTheGameNeverReadsAreIgnored()
    {
        var latch = new KeyLatch();
        var held = new HashSet<KeyCode>();
        latch.Down(KeyCode.Space);
        latch.Polled(KeyCode.Space);
        latch.Down(KeyCode.Escape);
        latch.Up(KeyCode.Escape);
        latch.Down(KeyCode.None);
        latch.Polled(KeyCode.None);
        latch.Read(held);
        // Space is held and Escape was only tapped, yet both show; None was pressed and polled but
        // is left out.
        Assert.Equal([KeyCode.Escape, KeyCode.Space], held.Order());

        held.Clear();
        latch.Polled(KeyCode.Space);
        latch.Read(held);
        Assert.Equal([KeyCode.Space], held);
    }
}
