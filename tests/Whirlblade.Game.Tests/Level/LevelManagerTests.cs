/*
 * Checks how a level file is read and how its spawn groups and warning points are handed out. Most
 * tests write a JSON text into the host's files, select the level in the player data and call
 * EnterLevel, then query the manager. Handing out is destructive: a group or warning point that
 * was returned is gone until the level is entered again. Broken or contradictory files must fail
 * the entry with an exception.
 */
using Whirlblade.Engine.Testing;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Level;

public class LevelManagerTests
{
    /// <summary>
    /// The counts differ on purpose where sums are checked: groups of 2, 3 and 1, a boss spawn of
    /// 1, waves of 4 and 2, and a wave of 9 at a point of kind None that must not show up anywhere.
    /// </summary>
    private const string Level3 = """
    {
      "id": 3, "terrainName": "fixture_path",
      "genPoints": [
        { "genProgress": 0, "monsterInfo": { "type": "Straight", "hp": [5, 5], "stage": [1, 1], "speed": [1, 1] }, "genCount": 2 },
        { "genProgress": 40, "monsterName": "first", "monsterInfo": { "type": "Straight", "hp": [5, 5], "stage": [1, 1], "speed": [1, 1] }, "genCount": 3 },
        { "genProgress": 40, "monsterName": "second", "monsterInfo": { "type": "Straight", "hp": [5, 5], "stage": [1, 1], "speed": [1, 1] }, "genCount": 1 }
      ],
      "genBossPoints": [ { "isBoss": true, "genProgress": 0, "bossInfo": { "type": "Blade", "hp": [50, 50], "stage": [0, 0], "speed": [0, 0] }, "genCount": 1 } ],
      "warningPoints": [
        { "posIndex": 1, "totalPoint": 3, "monsterPoint": "Monster", "isNeedClear": true,
          "genPoints": [ { "monsterInfo": { "type": "Straight", "hp": [5, 5], "stage": [1, 1], "speed": [1, 1] }, "genCount": 4 } ] },
        { "posIndex": 2, "totalPoint": 3, "monsterPoint": "Boss", "bossMonsters": [ { "monsterInfo": { "type": "Straight", "hp": [5, 5], "stage": [1, 1], "speed": [1, 1] }, "genCount": 2 } ] },
        { "posIndex": 0, "totalPoint": 3, "monsterPoint": "None", "genPoints": [ { "monsterInfo": { "type": "Straight", "hp": [5, 5], "stage": [1, 1], "speed": [1, 1] }, "genCount": 9 } ] }
      ]
    }
    """;

    /// <summary>
    /// The file name and MLevel must carry the same number, because EnterLevel takes the level from
    /// the player data. The caller owns the returned host and has to dispose of it.
    /// </summary>
    private static (GameTestHost host, LevelManager manager) Load(string text, int level = 3)
    {
        var host = GameTestHost.Create().WithFile($"Levels/{level}.json", text).WithServices().Build();
        var manager = LevelManager.Instance;
        PlayerDataManager.Instance.MLevel = level;
        manager.EnterLevel();
        return (host, manager);
    }

    [Fact]
    public void Groups_with_the_same_percentage_are_released_together_in_file_order_and_only_once()
    {
        var (host, manager) = Load(Level3);
        using var _ = host;

        var group = manager.GetGenPointsByPro(40);

        Assert.NotNull(group);
        Assert.Equal(["first", "second"], group.Select(g => g.monsterName));
        Assert.Null(manager.GetGenPointsByPro(40));
        // No group sits at 41, and an unused percentage answers null, not an empty list.
        Assert.Null(manager.GetGenPointsByPro(41));
        // Boss groups are kept apart from the monster groups but follow the same rule of being
        // handed out once.
        Assert.Single(manager.GetGenBossPointsByPro(0)!);
        Assert.Null(manager.GetGenBossPointsByPro(0));
    }

    [Fact]
    public void Empty_warning_points_are_ignored_and_the_others_are_handed_out_once()
    {
        var (host, manager) = Load(Level3);
        using var _ = host;

        // The point at index 0 has a wave of 9, but its kind is None, so it is dropped.
        Assert.Equal([1, 2], manager.WarningPointDict.Keys.Order());
        // The argument is the number of waypoints, and the result has one kind for each, with None
        // where no warning point was kept.
        Assert.Equal([GenPointKind.None, GenPointKind.Monster, GenPointKind.Boss], manager.GetWarningPointTypeByIndex(3));
        Assert.True(manager.GetWarningPointByIndex(1)!.isNeedClear);
        Assert.Null(manager.GetWarningPointByIndex(1));
        Assert.Null(manager.GetWarningPointByIndex(0));
    }

    [Fact]
    public void All_gen_points_count_percentage_groups_and_warning_waves_but_not_boss_spawns()
    {
        var (host, manager) = Load(Level3);
        using var _ = host;

        // 2 + 3 + 1 from the percentage groups and 4 + 2 from the waves make 12; the boss spawn
        // and the dropped wave of 9 are left out.
        Assert.Equal(2 + 3 + 1 + 4 + 2, manager.GetAllGenPoint().Sum(p => p.genCount));
        manager.GetGenPointsByPro(0);
        manager.GetWarningPointByIndex(2);
        // Taking the group at 0 and the wave at index 2 removes 2 + 2, so 8 remain: the sum covers
        // only what has not been handed out.
        Assert.Equal(3 + 1 + 4, manager.GetAllGenPoint().Sum(p => p.genCount));
    }

    [Fact]
    public void A_missing_file_or_malformed_json_fails_the_level_entry()
    {
        using (GameTestHost.Create().WithServices().Build())
        {
            var e = Assert.Throws<InvalidOperationException>(() => LevelManager.Instance.LoadLevel(77));
            Assert.Contains("Levels/77", e.Message);
        }
        using (GameTestHost.Create().WithFile("Levels/1.json", "{ \"id\": ").WithServices().Build())
        {
            // The level is selected first, so that EnterLevel reads the truncated file.
            PlayerDataManager.Instance.MLevel = 1;
            Assert.Throws<JsonFileException>(() => LevelManager.Instance.EnterLevel());
        }
    }

    [Fact]
    public void Two_valid_warning_points_at_one_waypoint_are_a_data_error()
    {
        // Neither point has a wave, yet both count as valid because their kind is not None.
        const string text = """
        { "terrainName": "fixture_path", "warningPoints": [
          { "posIndex": 1, "totalPoint": 3, "monsterPoint": "Monster" },
          { "posIndex": 1, "totalPoint": 3, "monsterPoint": "Boss" } ] }
        """;
        using var host = GameTestHost.Create().WithFile("Levels/2.json", text).WithServices().Build();
        PlayerDataManager.Instance.MLevel = 2;

        var e = Assert.Throws<JsonFileException>(() => LevelManager.Instance.EnterLevel());
        // The error names the second entry, index 1, since the clash only appears when that one is
        // read.
        Assert.Equal(("Levels/2", "warningPoints[1].posIndex"), (e.ResourceName, e.Field));
    }

    [Fact]
    public void Entering_again_starts_the_level_afresh()
    {
        var (host, manager) = Load(Level3);
        using var _ = host;
        manager.GetGenPointsByPro(40);
        manager.GetWarningPointByIndex(1);

        // Both items were taken above, so getting them again shows that the entry rebuilds the
        // tables.
        manager.EnterLevel();

        Assert.NotNull(manager.GetGenPointsByPro(40));
        Assert.NotNull(manager.GetWarningPointByIndex(1));
    }
}
