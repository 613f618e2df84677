using Whirlblade.ContentGen.Soak;

namespace Whirlblade.Game.Tests.Level;

/// <summary>
/// The short form of the soak (the full one is its own command, see the README): three shipped levels,
/// twice over in one runtime, each left for home after a few seconds of play.
/// </summary>
// The heap it measures is the whole process's: it runs alone, never beside other tests.
[Collection(SoakCollection.Name)]
public sealed class LevelSoakTests
{
    [Fact]
    public void Levels_played_again_and_again_leave_no_tween_pool_or_heap_behind()
    {
        // Level 1 opens with the tutorial, which holds its monsters back longer than this short play lasts.
        SoakReport report = LevelSoak.Run(firstLevel: 2, lastLevel: 4, passes: 2, playSeconds: 6);

        Assert.Empty(report.Problems);
        Assert.Equal(6, report.Levels.Count);
        Assert.All(report.Levels, l => Assert.Equal(report.HomeTweens, l.LiveTweensAfter));
        Assert.All(report.Levels, l => Assert.True(l.MostAlive > 0, $"level {l.Level} released no monster in the time played"));
    }
}
