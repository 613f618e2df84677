namespace Whirlblade.Game.Tests.Monsters;

/// <summary>Shipped levels 7 to 9 (treasure, split and cure monsters arrive), played headless and won.</summary>
public class RealLevelVariantTests
{
    [Theory]
    [InlineData(8, new[] { MonsterType.Split, MonsterType.SplitDerived })]
    [InlineData(9, new[] { MonsterType.Cure, MonsterType.Seek })]
    public void The_level_spawns_its_real_monsters_and_is_won(int level, MonsterType[] introduced) =>
        RealLevelRun.PlayAndWin(level, introduced);

    /// <summary>Level 7's patrols cross the hero's way too often for the simple finger: the hero is shielded.</summary>
    [Fact]
    public void Level_7_spawns_treasure_and_path_monsters_and_is_won_by_the_rings() =>
        RealLevelRun.PlayAndWin(7, [MonsterType.Treasure, MonsterType.Path, MonsterType.Prop], shielded: true);
}
