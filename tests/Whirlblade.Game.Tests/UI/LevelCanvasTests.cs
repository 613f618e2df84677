/*
 * Builds small levels as JSON, starts them and checks what the play screen's overlay shows: title,
 * progress markers, speed gauge, warning banners, kill counter and the badge for monsters left.
 * Level and Point write the JSON, and Started runs the one frame in which the terrain announces
 * the level, so the overlay is filled in when a test reads it. Some tests then send events on the
 * shared dispatcher or call the overlay directly, while the badge test lets the real scroll and
 * wave drive it.
 */
using Core;
using Core.Events;
using Whirlblade.Engine;
using Whirlblade.Engine.UI;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.UI;

public class LevelCanvasTests
{
    private static string Level(string warningPoints) =>
        $$"""{ "id": 7, "terrainName": "{{FixtureLevels.TerrainName}}", "genPoints": [], "warningPoints": [ {{warningPoints}} ] }""";

    /// <summary>
    /// The kind also picks the name of the monster array: a Boss point lists its monsters under
    /// bossMonsters, any other kind under genPoints.
    /// </summary>
    private static string Point(int index, string kind, int total = 3) =>
        $$"""{ "posIndex": {{index}}, "totalPoint": {{total}}, "monsterPoint": "{{kind}}", "{{(kind == "Boss" ? "bossMonsters" : "genPoints")}}": [ {{FixtureLevels.Straight(1)}} ] }""";

    /// <summary>
    /// Searches the live scene on each call, so it must follow Started; on its own it would find
    /// nothing.
    /// </summary>
    private static LevelCanvas Hud => EngineObject.FindObjectOfType<LevelCanvas>()!;

    /// <summary>The scene, started: the terrain announces the level in its first frame.</summary>
    private static GameTestHost Started(string level, string terrain = FixtureLevels.Terrain)
    {
        var scene = GameTestHost.Create().WithLevel(level, terrainJson: terrain).Build();
        scene.Host.Step();
        return scene;
    }

    /// <summary>
    /// Looks at direct children only and skips those without the marker component, so other objects
    /// in the container do not disturb the count.
    /// </summary>
    private static List<LevelCancasMid> Markers(LevelCanvas hud)
    {
        var found = new List<LevelCancasMid>();
        var container = hud.progressPointContainer!.Transform;
        for (int i = 0; i < container.ChildCount; i++)
            if (container.GetChild(i).GameObject.GetComponent<LevelCancasMid>() is { } m) found.Add(m);
        return found;
    }

    [Fact]
    public void The_title_names_the_stage_and_each_warning_point_before_the_last_gets_a_marker_reaching_its_point()
    {
        using var scene = Started(Level(Point(1, "Monster") + ", " + Point(2, "Boss")));
        var hud = Hud;

        Assert.Equal("Stage 7", hud.txtLevel!.Value);
        var marker = Assert.Single(Markers(hud));
        float width = hud.progressPointContainer!.Rect.Width;
        // Point 1 lies halfway to the end of the path, so its marker spans half the container.
        // Point 2 is the last and uses the end icon instead.
        Assert.Equal(0.5f * width, marker.selfRect!.SizeDelta.X, 2);
        Assert.Same(hud.monsterSprites[0], marker.imgMonster!.Sprite);
        Assert.Same(hud.monsterSprites[1], hud.endPoint!.Sprite);
    }

    [Theory]
    [InlineData("Monster", 0)]
    [InlineData("Boss", 1)]
    public void A_level_whose_only_warning_point_is_the_last_has_no_marker_and_its_end_icon_shows_the_kind(string kind, int sprite)
    {
        using var scene = Started(Level(Point(2, kind)));
        Assert.Empty(Markers(Hud));
        Assert.Same(Hud.monsterSprites[sprite], Hud.endPoint!.Sprite);
    }

    [Fact]
    public void A_warning_point_at_the_end_of_the_path_that_is_not_the_last_gets_no_marker()
    {
        // The path's points lie at distances 0, 5, 10 and 10, so indices 2 and 3 are both at the
        // very end. Of the three warning points only index 1, at 5 of 10, leaves room for a
        // marker; index 2 gets none although it is not the last.
        const string doubledEnd = """
        { "name": "fixture_corridor",
          "outline": [ {"X":-7,"Y":-20}, {"X":7,"Y":-20}, {"X":7,"Y":40}, {"X":-7,"Y":40} ],
          "pathLine": { "points": [ {"X":0,"Y":0}, {"X":0,"Y":5}, {"X":0,"Y":10}, {"X":0,"Y":10} ] } }
        """;
        using var scene = Started(Level(Point(1, "Monster", 4) + ", " + Point(2, "Monster", 4) + ", " + Point(3, "Boss", 4)), doubledEnd);
        Assert.Single(Markers(Hud));
    }

    [Fact]
    public void Progress_and_high_speed_follow_their_events_and_a_zero_hides_the_gauge()
    {
        using var scene = Started(Level(Point(2, "Monster")));
        var hud = Hud;
        var bus = AppConfig.EventDispatcher;
        Assert.False(hud.highSpeed!.ActiveSelf);

        EventHub.DispatchEvent(bus, EventType.UPDATE_TERRAIN_PROGRESS, 0.4f);
        EventHub.DispatchEvent(bus, EventType.UPDATE_HIGH_SPEED, 0.6f);
        Assert.Equal(0.4f, hud.levelProgressSlider!.Value, 3);
        Assert.True(hud.highSpeed.ActiveSelf);
        Assert.Equal(0.6f, hud.highSpeedProp!.FillAmount, 3);

        // Zero hides the whole gauge; it is not left showing an empty bar.
        EventHub.DispatchEvent(bus, EventType.UPDATE_HIGH_SPEED, 0f);
        Assert.False(hud.highSpeed.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 3.75f)]
    [InlineData(true, 4f)]
    public void A_warning_finishes_its_flashes_and_calls_back_after_its_full_time(bool boss, float seconds)
    {
        using var scene = Started(Level(Point(2, "Monster")));
        var hud = Hud;
        var host = scene.Host;
        bool done = false;
        if (boss) hud.ShowBossWarning(() => done = true);
        else hud.ShowMonsterWarning(() => done = true);
        var shown = boss ? hud.bossWarningRect!.GameObject : hud.monsterWarningGroup!.GameObject;
        Assert.True(shown.ActiveSelf);

        // The callback must fall within 0.05 seconds of the stated time: for a monster warning,
        // not yet at 3.70 seconds but done by 3.80.
        host.RunSeconds(seconds - 0.05f);
        Assert.False(done);
        host.RunSeconds(0.1f);
        Assert.True(done);
        Assert.False(shown.ActiveSelf);
    }

    [Fact]
    public void A_later_banner_flashes_like_the_first_and_every_banner_calls_back_its_own_end()
    {
        using var scene = Started(Level(Point(2, "Monster")));
        // Holds the scroll while the banners play, so that it does not run on to the level's own
        // warning point.
        TerrainCreateManager.Instance!.PauseMove();
        var hud = Hud;
        var host = scene.Host;
        var group = hud.monsterWarningGroup!;
        var ends = new List<string>();
        // Records alpha and visibility after each of 240 frames. It also moves the clock, and far
        // enough for a whole banner to end, as the check of its callback after the first run
        // shows.
        List<(float, bool)> Flashes()
        {
            var seen = new List<(float, bool)>();
            for (int i = 0; i < 240; i++)
            {
                host.Step();
                seen.Add((group.Alpha, group.GameObject.ActiveSelf));
            }
            return seen;
        }

        hud.ShowMonsterWarning(() => ends.Add("first"));
        var first = Flashes();
        Assert.Equal(["first"], ends);
        // Shows that the banner really dims; without this, two runs that never flashed would also
        // compare as equal.
        Assert.Contains(first, f => f.Item1 < 0.6f);
        hud.ShowMonsterWarning(() => ends.Add("second"));
        // Compared frame by frame with exact values, so a second banner starting from leftover
        // alpha or timing would fail.
        Assert.Equal(first, Flashes());
        Assert.Equal(["first", "second"], ends);

        // One shown while another runs: both end, each with its own call.
        hud.ShowMonsterWarning(() => ends.Add("third"));
        // A monster banner lasts 3.75 seconds. The third starts at 0 and the fourth at 1, so they
        // end at 3.75 and 4.75; the checks at 4 and 5 seconds see first one and then both.
        host.RunSeconds(1f);
        hud.ShowMonsterWarning(() => ends.Add("fourth"));
        host.RunSeconds(3f);
        Assert.Equal(["first", "second", "third"], ends);
        host.RunSeconds(1f);
        Assert.Equal(["first", "second", "third", "fourth"], ends);
        Assert.False(group.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_kill_counter_adds_each_reported_death()
    {
        using var scene = Started(Level(Point(2, "Monster")));
        var panel = EngineObject.FindObjectOfType<DataPanel>()!;
        scene.Host.Step();
        Assert.Equal("0", panel.monstercount!.Value);
        // The event's argument is the number of deaths to add, so 1 and then 2 make 3.
        EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.Monster_Died, 1);
        EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.Monster_Died, 2);
        Assert.Equal("3", panel.monstercount.Value);
    }

    [Fact]
    public void While_the_scroll_waits_on_a_wave_the_badge_shows_the_monsters_left_and_hides_once_it_moves_on()
    {
        string wave = $$"""{ "posIndex": 1, "totalPoint": 3, "monsterPoint": "Monster", "genPoints": [ {{FixtureLevels.Straight(2, interval: 0.1f)}} ] }""";
        using var scene = Started(Level(wave));
        var badge = EngineObject.FindObjectOfType<MonstersLeftBadge>()!;
        var host = scene.Host;
        Assert.False(badge.panel!.ActiveSelf);

        // Waits for both conditions, because the scroll may already be held while the second
        // monster, 0.1 seconds behind the first, is still to come.
        host.RunUntil(() => scene.Scroller.IsHeldForMonsters && scene.Registry.monsters.Count == 2, 8, "the wave is out and the scroll holds");
        // One more frame lets the badge take up the state just reached; the same step follows each
        // change below.
        host.Step();
        Assert.True(badge.panel.ActiveSelf);
        Assert.Equal("2 left", badge.countText!.Value);

        var knife = scene.Hero.Rings.marginKnives[0].GameObject;
        // Damage this large kills in one hit, which takes the count from 2 to 1 while the scroll
        // is still held.
        scene.Registry.monsters[0].Injured(scene.Hero, knife, KnifeEffectType.None, 100000);
        host.Step();
        Assert.Equal("1 left", badge.countText.Value);

        scene.CutAllMonsters();
        host.RunUntil(() => !scene.Scroller.IsHeldForMonsters, 2, "the scroll goes on");
        host.Step();
        Assert.False(badge.panel.ActiveSelf);
    }
}
