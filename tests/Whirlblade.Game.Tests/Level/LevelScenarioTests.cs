/*
 * Plays small fixture levels from start to finish on the test host and checks how scrolling,
 * spawning, clearing, dying and pausing work together. A test builds its level JSON with the
 * helpers, runs the host until a condition holds or a time limit is reached, and acts through the
 * pointer, through cuts or by hitting the hero. The scroll tween's elapsed percentage serves as
 * the position in the level: it stands still while a waypoint holds the scroll and grows again
 * after the clear. Several tests keep a finger down, because lifting it lets the pause aid slow
 * the game.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Level;

public class LevelScenarioTests
{
    /// <summary>
    /// Both arguments are the inside of a JSON array: objects joined by commas, or an empty string
    /// for none.
    /// </summary>
    private static string Level(string genPoints, string warningPoints) =>
        $$"""{ "id": 7, "terrainName": "{{FixtureLevels.TerrainName}}", "genPoints": [ {{genPoints}} ], "warningPoints": [ {{warningPoints}} ] }""";

    /// <summary>
    /// Puts the percentage in after the opening brace, so Key(30, ...) starts the object with
    /// genProgress 30. Replace acts on each brace followed by a space, so the point text may have
    /// that pair only at its outer opening.
    /// </summary>
    private static string Key(int percent, string point) => point.Replace("{ ", $"{{ \"genProgress\": {percent}, ");

    // Too tough for the rings to cut down while the test looks; the test's own cut still kills.
    private const int TOUGH = 90000;

    [Theory]
    // A wave point that waits for a clear before its wave, and one that releases at once and holds after it.
    [InlineData(true)]
    [InlineData(false)]
    public void A_pause_during_the_hold_at_a_wave_point_does_not_start_the_scroll_only_the_clear_does(bool clearFirst)
    {
        // One tough monster from the start and one in the wave keep the field occupied, so the
        // hold cannot end by itself while the pause is tested.
        string level = Level(
            Key(0, FixtureLevels.Straight(1, hp: TOUGH)),
            $$"""{ "posIndex": 1, "totalPoint": 3, "monsterPoint": "Monster", "isNeedClear": {{(clearFirst ? "true" : "false")}}, "genPoints": [ {{FixtureLevels.Straight(1, hp: TOUGH)}} ] }""");
        using var scene = GameTestHost.Create().WithLevel(level).Build();
        var host = scene.Host;
        host.RunUntil(() => scene.Scroller.IsHeldForMonsters && scene.Registry.monsters.Count >= 1, 8, "the scroll holds at waypoint 1");
        // The position at the hold, which the pause must not change and the clear must let grow.
        float held = scene.Scroller.bgMoveTweener!.ElapsedPercentage();

        UiDriver.PressBack(scene);
        var pause = EngineObject.FindObjectOfType<PauseDialog>()!;
        host.RunSeconds(1f);
        UiDriver.Click(scene, new Vector2(540, 1500));
        // The finger stays down: lifted, the idle aid would pause the level again.
        scene.Pointer.Press(new Vector2(540, 1500));
        host.RunSeconds(1f);

        Assert.False(pause.IsAlive());
        // Checked together with the hold: the game is running again, so a scroll that stands still
        // does so because of the monsters and not the pause.
        Assert.Equal(GameState.Playing, scene.Controller.gameState);
        Assert.True(scene.Scroller.IsHeldForMonsters, "the scroll no longer holds");
        Assert.Equal(held, scene.Scroller.bgMoveTweener.ElapsedPercentage(), 4);

        // One cut is not enough where the point waits for a clear first, since its own wave spawns
        // only after that. The condition therefore cuts on each check until the hold is released.
        host.RunUntil(() =>
        {
            scene.CutAllMonsters();
            return !scene.Scroller.IsHeldForMonsters;
        }, 8, "the field cleared");
        host.RunSeconds(0.5f);
        Assert.True(scene.Scroller.bgMoveTweener.ElapsedPercentage() > held, $"the scroll stands at {scene.Scroller.bgMoveTweener.ElapsedPercentage()} (held at {held}), playing {scene.Scroller.bgMoveTweener.IsPlaying}, state {scene.Controller.gameState}, monsters {scene.Registry.monsters.Count}");
    }

    [Fact]
    public void A_short_level_is_won_at_the_end_point_with_the_field_clear()
    {
        // The final wave stands at index 2 of 3 waypoints, the end of the path, so winning needs
        // both the end reached and that wave killed.
        string level = Level(
            Key(0, FixtureLevels.Straight(2)),
            $$"""{ "posIndex": 2, "totalPoint": 3, "monsterPoint": "Monster", "genPoints": [ {{FixtureLevels.Straight(1)}} ] }""");
        using var scene = GameTestHost.Create().WithLevel(level).Build();
        var host = scene.Host;

        host.RunUntil(() => scene.Registry.monsters.Count == 2, 2, "first group spawned");
        host.RunSeconds(1.2f);
        // Steer a little by a relative drag once the rings have opened.
        Vector2 start = scene.Hero.Transform.Position2D;
        scene.Drag(new Vector2(300, 1500), new Vector2(400, 1500));
        // The drag is relative: 100 pixels to the right move the hero 1 unit from where it stood,
        // not to the finger.
        Assert.Equal(start.X + 1f, scene.Hero.Transform.Position2D.X, 3);

        scene.CutAllMonsters();
        Assert.Equal(2, scene.Controller.rewardCount);
        // Killing the first group does not finish the level, because the end point has not been
        // reached.
        Assert.False(scene.Controller.isMoveComplete);

        host.RunUntil(() => scene.Controller.isMoveComplete, 12, "end point reached and final wave released");
        host.RunUntil(() => scene.Registry.monsters.Count == 1, 2, "final wave spawned");
        // At the end point with a monster still alive the game goes on, and nothing has been
        // reported yet.
        Assert.Equal(GameState.Playing, scene.Controller.gameState);
        Assert.DoesNotContain(host.NativeCalls, c => c.Method == "sendRealTimeEvents");

        scene.CutAllMonsters();

        Assert.Equal(GameState.Over, scene.Controller.gameState);
        // The win moves the player from level 7 to 8 at once, before the dialog opens, and the
        // report below already carries the 8.
        Assert.Equal(8, PlayerDataManager.Instance.MLevel);
        var report = Assert.Single(host.NativeCalls, c => c.Method == "sendRealTimeEvents");
        Assert.Equal(["level_finish", "L0008_0008", "1@0@60@0@0"], report.Args);
        // The dialog comes only after a delay, which the next step runs through with 0.1 s to
        // spare.
        Assert.Null(Whirlblade.Engine.EngineObject.FindObjectOfType<WinDialog>());

        host.RunSeconds(0.6f + 2.6f + 0.1f);
        var win = Whirlblade.Engine.EngineObject.FindObjectOfType<WinDialog>();
        // The dialog shows the level just won, 7, although the player data already says 8.
        Assert.Equal(7, win!.dialogContext!.currentLevel);
        Assert.Equal(scene.Controller.rewardCoins, win.dialogContext.coinCount);
    }

    /// <summary>
    /// Shared start of a warning point at the middle one of three waypoints.
    /// </summary>
    private const string Legs = "\"posIndex\": 1, \"totalPoint\": 3";

    [Fact]
    public void A_warning_point_that_needs_clearing_waits_for_the_field_then_releases_its_wave_and_the_scroll_resumes()
    {
        string level = Level(
            Key(0, FixtureLevels.Straight(2, interval: 0.1f)),
            $$"""{ {{Legs}}, "monsterPoint": "Monster", "isNeedClear": true, "genPoints": [ {{FixtureLevels.Straight(3, interval: 0.1f)}} ] }""");
        using var scene = GameTestHost.Create().WithLevel(level).Build();
        var host = scene.Host;
        // A drag without distance just puts the finger down and leaves it there; the hero does not
        // move.
        scene.Drag(new Vector2(540, 1500), new Vector2(540, 1500));

        // Reach waypoint 1 (5 units, 4 s) with the first group still alive: the scroll stops, no wave yet.
        host.RunUntil(() => scene.Scroller.currentWarningPoint is not null, 5, "waypoint 1 reached");
        float stoppedAt = scene.Scroller.bgMoveTweener!.ElapsedPercentage();
        host.RunSeconds(2);
        // Exact equality is meant: the tween must not advance at all in the two seconds.
        Assert.Equal(stoppedAt, scene.Scroller.bgMoveTweener.ElapsedPercentage());
        // Still the first two monsters, so the wave of 3 is held back while they live.
        Assert.Equal(2, scene.Registry.monsters.Count);

        scene.CutAllMonsters();
        host.RunUntil(() => scene.Registry.monsters.Count == 3, 2, "wave released after the clear");
        // Clearing the first group releases the wave but not the scroll, which waits for the wave
        // to be killed as well.
        Assert.Equal(stoppedAt, scene.Scroller.bgMoveTweener.ElapsedPercentage());

        scene.CutAllMonsters();
        host.RunSeconds(0.5f);
        Assert.True(scene.Scroller.bgMoveTweener.ElapsedPercentage() > stoppedAt, "the scroll resumes once the wave is cleared");
        Assert.Equal(GameState.Playing, scene.Controller.gameState);
    }

    [Fact]
    public void A_warning_point_that_needs_clearing_reached_with_the_field_clear_resumes_after_its_own_wave()
    {
        // With no percentage groups the field is already empty at the waypoint, so there is no
        // earlier clear to wait for and the wave comes at once.
        string level = Level("",
            $$"""{ {{Legs}}, "monsterPoint": "Monster", "isNeedClear": true, "genPoints": [ {{FixtureLevels.Straight(2, interval: 0.1f)}} ] }""");
        using var scene = GameTestHost.Create().WithLevel(level).Build();
        var host = scene.Host;
        scene.Drag(new Vector2(540, 1500), new Vector2(540, 1500));

        host.RunUntil(() => scene.Registry.monsters.Count == 2, 5, "wave released at once");
        float stoppedAt = scene.Scroller.bgMoveTweener!.ElapsedPercentage();
        scene.CutAllMonsters();
        host.RunSeconds(0.5f);

        // Guards the case where no first clear happens: killing the wave alone has to set the
        // scroll going.
        Assert.True(scene.Scroller.bgMoveTweener.ElapsedPercentage() > stoppedAt, "the scroll does not stay stopped");
    }

    [Fact]
    public void Spawn_groups_are_released_once_each_at_their_percentage()
    {
        // Two groups share 30 percent, so 1 + 2 + 1 = 4 monsters are expected, one at the start
        // and three together later.
        string level = Level(
            Key(0, FixtureLevels.Straight(1)) + ", " + Key(30, FixtureLevels.Straight(2, interval: 0)) + ", " + Key(30, FixtureLevels.Straight(1)),
            "");
        using var scene = GameTestHost.Create().WithLevel(level).Build();
        var host = scene.Host;
        host.Pointer.Press(new Vector2(540, 1500));
        var spawnedAt = new List<float>();
        int seen = 0;
        for (int frame = 0; frame < 60 * 9; frame++)
        {
            host.Step();
            int total = scene.Controller.genController!.currentGenCount;
            // The loop continues from the last count, so each new monster is recorded once with
            // the scroll position of the frame that first counted it, even when several spawn in
            // one frame.
            for (; seen < total; seen++) spawnedAt.Add(scene.Scroller.bgMoveTweener!.ElapsedPercentage());
        }

        Assert.Equal(4, spawnedAt.Count);
        Assert.Equal(4, scene.Controller.genController!.totalGenCount);
        Assert.True(spawnedAt[0] < 0.01f);
        // The small span above 0.3 leaves room for the frames between the release and the spawn.
        Assert.All(spawnedAt.Skip(1), p => Assert.InRange(p, 0.3f, 0.33f));
        // Released groups are taken out of the table, so an empty table means that none is left to
        // spawn.
        Assert.Empty(LevelManager.Instance.GenPointDict);
    }

    [Fact]
    public void Directions_resolve_against_the_path_heading()
    {
        // The path runs from (0, 0) to (10, 0), so forward is towards +X and left is towards +Y.
        // Directions tied to the screen would give other places.
        const string rightwards = """
        { "name": "fixture_corridor",
          "outline": [ {"X":-20,"Y":-10}, {"X":40,"Y":-10}, {"X":40,"Y":10}, {"X":-20,"Y":10} ],
          "pathLine": { "points": [ {"X":0,"Y":0}, {"X":10,"Y":0} ] } }
        """;
        // The new text keeps a brace followed by a space at its start, which Key needs afterwards
        // to add the percentage.
        string forward = FixtureLevels.Straight(1).Replace("{ ", "{ \"direction\": \"Forward\", ");
        string left = FixtureLevels.Straight(1).Replace("{ ", "{ \"direction\": \"Left\", ");
        using var scene = GameTestHost.Create().WithLevel(Level(Key(0, forward) + ", " + Key(0, left), ""), terrainJson: rightwards).Build();

        scene.Host.RunUntil(() => scene.Registry.monsters.Count == 2, 1, "both spawned");

        var first = scene.Registry.monsters[0].Transform.Position2D;
        var second = scene.Registry.monsters[1].Transform.Position2D;
        // The forward monster appears on the right, ahead on the path; the left one appears just
        // inside the top edge of the view.
        Assert.Equal(5.3f, first.X, 3);
        Assert.Equal(CameraView.TopRight.Y - 0.1f, second.Y, 3);
    }

    /// <summary>
    /// 3 of 20 is 0.15, below the fifth that a revive needs; 10 of 20 is 0.5 and gets the offer.
    /// </summary>
    [Theory]
    [InlineData(3, 20, false)]
    [InlineData(10, 20, true)]
    public void A_death_offers_a_revive_by_the_progress_rule_and_a_second_death_loses(int killed, int total, bool offered)
    {
        string level = Level(Key(0, FixtureLevels.Straight(total, interval: 0)), "");
        using var scene = GameTestHost.Create().WithLevel(level).Build();
        var host = scene.Host;
        scene.Drag(new Vector2(540, 1500), new Vector2(540, 1500));
        host.RunUntil(() => scene.Registry.monsters.Count == total, 2, "all spawned");
        var knife = scene.Hero.Rings.marginKnives[0].GameObject;
        // ToArray takes a copy first, because kills shorten the registry's list and changing a
        // list while it is enumerated throws.
        foreach (var m in scene.Registry.monsters.Take(killed).ToArray()) m.Injured(scene.Hero, knife, KnifeEffectType.None, 1000);

        scene.Hero.OnHeroHit();
        // The hit does not pause the monsters at once.
        Assert.False(scene.Registry.monsterPause);
        host.RunSeconds(HeroLife.DEATH_SLOW_SECONDS + 0.8f + 1.2f + 0.1f);

        Assert.Equal(GameState.Over, scene.Controller.gameState);
        // Only one of the two dialogs follows: the revive offer, or the loss with the coins earned
        // so far.
        if (offered) Assert.NotNull(Whirlblade.Engine.EngineObject.FindObjectOfType<ReviveDialog>());
        else Assert.Equal(scene.Controller.rewardCoins, Whirlblade.Engine.EngineObject.FindObjectOfType<LoseDialog>()!.dialogContext!.coinCount);
        // The failure is reported once and with level 7, also when a revive is on offer.
        var fail = Assert.Single(host.NativeCalls, c => c.Method == "sendRealTimeEvents");
        Assert.Equal(["level_fail", "L0007_0007", "1@0@60@0@0"], fail.Args);
        if (!offered) return;

        // Calls the dialog's reward handler directly, which revives the hero without an advert
        // having to run.
        Whirlblade.Engine.EngineObject.FindObjectOfType<ReviveDialog>()!.AdRewardEvent();
        host.RunSeconds(0.4f + 0.5f + 1f);
        Assert.Equal(GameState.Playing, scene.Controller.gameState);
        // Play has resumed, but the monsters are still paused just after the revive.
        Assert.True(scene.Registry.monsterPause);
        Assert.False(scene.Hero.isGameOver);

        host.RunSeconds(1.2f);
        scene.Hero.OnHeroHit();
        host.RunSeconds(HeroLife.DEATH_SLOW_SECONDS + 2.1f);
        Assert.NotNull(Whirlblade.Engine.EngineObject.FindObjectOfType<LoseDialog>());
        // Progress still stands at 0.5 or more, so it is the revive already used, not the progress
        // rule, that rules out a second offer.
        Assert.Null(Whirlblade.Engine.EngineObject.FindObjectOfType<ReviveDialog>());
        // A loss leaves the player on the same level.
        Assert.Equal(7, PlayerDataManager.Instance.MLevel);
    }

    [Fact]
    public void The_pause_aid_slows_time_after_a_second_released_while_monsters_run_until_the_next_touch()
    {
        string level = Level(Key(0, FixtureLevels.Straight(3, interval: 0)), "");
        using var scene = GameTestHost.Create().WithLevel(level).Build();
        var host = scene.Host;

        // No touch yet: lifting nothing never pauses.
        host.RunSeconds(2);
        // Monsters have been running for two seconds without a touch, so it takes a lifted finger
        // to start the pause aid.
        Assert.Equal(1f, Whirlblade.Engine.Time.TimeScale);

        scene.Drag(new Vector2(540, 1500), new Vector2(560, 1500), release: true);
        host.RunSeconds(0.9f);
        Assert.Equal(1f, Whirlblade.Engine.Time.TimeScale);
        // Brings the time since the release from 0.9 s to 1.1 s, across the one-second mark where
        // the slow-down starts.
        host.RunSeconds(0.2f);
        Assert.Equal(0.05f, Whirlblade.Engine.Time.TimeScale);

        host.Pointer.Press(new Vector2(540, 1500));
        host.Step();
        // One step after the touch the game is back at full speed, with no gradual return.
        Assert.Equal(1f, Whirlblade.Engine.Time.TimeScale);

        // Released while the monsters are paused: no slow-down.
        scene.Registry.PauseMonster();
        // The monsters were paused before the finger is lifted, so the two seconds that follow
        // would slow the game if running monsters were not required.
        host.Pointer.Release();
        host.RunSeconds(2);
        Assert.Equal(1f, Whirlblade.Engine.Time.TimeScale);
    }
}
