/*
 * Runs the shared latch cases against the pointer's latch, then checks which position it reports.
 * Unlike the key latch, it takes the polled state as an argument to Read.
 */
using Whirlblade.Desktop.Input;

namespace Whirlblade.Desktop.Tests.Input;

public sealed class PressLatchTests
{
    [Theory]
    [MemberData(nameof(LatchCases.Polls), MemberType = typeof(LatchCases))]
    public void ReportsOnePressedPollPerUnseenPressAndThenItsRelease(params string[] polls)
    {
        var latch = new PressLatch();
        for (var i = 0; i < polls.Length; i++)
        {
            var parts = polls[i].Split('/');
            foreach (var e in parts[0])
            {
                if (e == 'd') latch.Down(0, 0);
                else latch.Up();
            }
            // The position is not checked here, so any value will do.
            float x = 0, y = 0;
            Assert.True(latch.Read(parts[1] == "1", ref x, ref y) == (parts[2] == "1"), $"poll {i} ({polls[i]})");
        }
    }

    [Fact]
    public void ATapIsReportedWhereItWentDownAndAHeldPressWhereThePointerIs()
    {
        var latch = new PressLatch();
        latch.Down(10, 20);
        latch.Up();
        float x = 300, y = 400;
        Assert.True(latch.Read(false, ref x, ref y));
        // The pointer is no longer down, so Read replaces 300, 400 with the place of the press.
        Assert.Equal((10f, 20f), (x, y));

        latch.Down(50, 60);
        x = 70;
        y = 80;
        Assert.True(latch.Read(true, ref x, ref y));
        Assert.Equal((70f, 80f), (x, y));
    }
}
