using System.Numerics;
using System.Text.Json.Nodes;
using Whirlblade.Engine;
using Whirlblade.Game.Tests.Support;
using Xunit.Abstractions;

namespace Whirlblade.Game.Tests.Bosses;

/// <summary>The snake of shipped level 15 hunting a hero held still at the bottom of the view.</summary>
public class SnakeFightTests(ITestOutputHelper output)
{
    public const float FIGHT_SECONDS = 40f;

    private static JsonNode Shipped(string path) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(FolderAssetSource.FindAssetsFolder()!, path)))!;

    /// <summary>
    /// Shipped level 15 cut to its boss: its terrain with only the path's last leg (the boss point is its
    /// end), its snake too strong to die here, no escorts and no monster waves.
    /// </summary>
    private static (string level, string terrain) BossOnlyLevel15()
    {
        var level = Shipped("Levels/15.json");
        var points = level["warningPoints"]!.AsArray();
        for (int i = points.Count - 1; i >= 0; i--)
        {
            if ((string?)points[i]!["monsterPoint"] != "Boss") points.RemoveAt(i);
        }
        points[0]!["bossMonsters"] = new JsonArray();
        points[0]!["posIndex"] = 1;
        points[0]!["totalPoint"] = 2;
        level["genPoints"] = new JsonArray();
        level["terrainName"] = FixtureLevels.TerrainName;
        level["genBossPoints"]![0]!["bossInfo"]!["hp"] = new JsonArray(LevelDataCheck.MAX_HP, LevelDataCheck.MAX_HP);

        var terrain = Shipped("LevelTerrains/frost_15.json");
        terrain["name"] = FixtureLevels.TerrainName;
        var path = terrain["pathLine"]!["points"]!.AsArray();
        while (path.Count > 2) path.RemoveAt(0);
        return (level.ToJsonString(), terrain.ToJsonString());
    }

    /// <summary>Share of the fight's frames with the snake's head outside the view, and its largest |x|.</summary>
    private static (float share, float maxX) Fight(int seed)
    {
        var (level, terrain) = BossOnlyLevel15();
        using var scene = GameTestHost.Create().WithSeed(seed).WithLevel(level, 15, terrain).Build();
        var host = scene.Host;
        scene.Drag(new Vector2(540, 1500), new Vector2(540, 1500));
        host.RunUntil(() => scene.Registry.currentBossList.Count == 1, 30, "snake spawned");
        var snake = (SnakeBoss)scene.Registry.currentBossList[0];
        host.RunUntil(() => BossLevels.Find<BossAttackDialog>() is not null, 20, "boss warning shown");
        host.Pointer.Release();
        host.RunSeconds(BossAttackDialog.ENTRANCE_TIME + 0.1f);
        host.Pointer.Press(new Vector2(540, 1500));
        host.Step(2);

        int frames = (int)(FIGHT_SECONDS * 60), outside = 0;
        float maxX = 0;
        for (int i = 0; i < frames; i++)
        {
            scene.Hero.Invulnerability.unrivalledTime = 1;
            host.Step();
            Vector2 head = snake.Transform.Position2D, tr = CameraView.TopRight, bl = CameraView.BottomLeft;
            if (head.X < bl.X || head.X > tr.X || head.Y < bl.Y || head.Y > tr.Y) outside++;
            maxX = MathF.Max(maxX, MathF.Abs(head.X));
        }
        return (outside / (float)frames, maxX);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_snake_stays_in_view_for_most_of_the_fight(int seed)
    {
        var (share, maxX) = Fight(seed);
        output.WriteLine($"seed {seed}: head out of view {share:P0} of the fight, |x| up to {maxX:F1}");

        Assert.True(share < 0.25f, $"head out of view {share:P0} of the fight, |x| up to {maxX:F1}");
    }
}
