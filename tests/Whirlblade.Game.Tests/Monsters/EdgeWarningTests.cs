using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Monsters;

public class EdgeWarningTests
{
    private static string BottomGroup(float delay) => $$"""
    { "id": 7, "terrainName": "{{FixtureLevels.TerrainName}}",
      "genPoints": [ { "genProgress": 0, "direction": "Back", "genDelay": {{delay}}, "genCount": 2, "genInterval": 1,
        "monsterInfo": { "type": "Straight", "hp": [100, 100], "stage": [3, 3], "speed": [0, 0] } } ] }
    """;

    [Theory]
    // Beside the bottom edge: announced there a moment before each monster comes in.
    [InlineData(-7.5f, 1f, true)]
    // At the top, out of reach: nothing to announce.
    [InlineData(7f, 1f, false)]
    public void A_monster_about_to_enter_within_reach_of_the_hero_is_announced_at_its_edge(float heroY, float delay, bool announced)
    {
        using var scene = GameTestHost.Create().WithLevel(BottomGroup(delay)).Build();
        var host = scene.Host;
        var hero = scene.Hero.Transform;
        var warnings = new List<(float at, Vector2 where)>();
        var spawns = new List<(float at, Vector2 where)>();
        float t = 0;
        while (spawns.Count < 2 && t < 5)
        {
            hero.Position = new Vector3(0, heroY, 0);
            scene.Hero.Invulnerability.unrivalledTime = 1;
            host.Step();
            t += 1 / 60f;
            var warning = EngineObject.FindObjectOfType<EdgeWarning>();
            if (warning is not null && (warnings.Count == spawns.Count)) warnings.Add((t, warning.Transform.Position2D));
            if (scene.Registry.monsters.Count > spawns.Count) spawns.Add((t, scene.Registry.monsters[^1].Transform.Position2D));
        }

        Assert.Equal(2, spawns.Count);
        if (!announced)
        {
            Assert.Empty(warnings);
            return;
        }
        Assert.Equal(2, warnings.Count);
        for (int i = 0; i < 2; i++)
        {
            Assert.InRange(spawns[i].at - warnings[i].at, EdgeWarning.LEAD - 0.05f, EdgeWarning.LEAD + 0.05f);
            // The arrow stands just inside the edge where the monster then comes in, pointing up into the view.
            Assert.Equal(spawns[i].where.X, warnings[i].where.X, 2);
            Assert.Equal(spawns[i].where.Y + EdgeWarning.INSET, warnings[i].where.Y, 2);
        }
        Assert.InRange(spawns[0].where.Y, CameraView.BottomLeft.Y, CameraView.BottomLeft.Y + 0.2f);
    }
}
