namespace Whirlblade.Game.Tests.Monsters;

/// <summary>Shipped levels 3 to 6 (fast, path and seeking monsters arrive), played headless and won.</summary>
public class RealLevelTests
{
    [Theory]
    [InlineData(3, new[] { MonsterType.Fast })]
    [InlineData(4, new[] { MonsterType.Fast })]
    [InlineData(5, new[] { MonsterType.Path })]
    [InlineData(6, new[] { MonsterType.Seek, MonsterType.Fast })]
    public void The_level_spawns_its_real_monsters_and_is_won(int level, MonsterType[] introduced) =>
        RealLevelRun.PlayAndWin(level, introduced);
}
