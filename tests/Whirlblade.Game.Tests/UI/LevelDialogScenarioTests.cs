using System.Numerics;
using Core;
using Core.Events;
using Whirlblade.Engine;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.UI;

/// <summary>The level dialogs as a player meets them: presses at the buttons' screen positions.</summary>
public class LevelDialogScenarioTests
{
    private static string EndWave(int id = 7) =>
        $$"""{ "id": {{id}}, "terrainName": "{{FixtureLevels.TerrainName}}", "genPoints": [], "warningPoints": [ { "posIndex": 2, "totalPoint": 3, "monsterPoint": "Monster", "genPoints": [ {{FixtureLevels.Straight(2, interval: 0)}} ] } ] }""";

    private static string Crowd(int total) =>
        $$"""{ "id": 7, "terrainName": "{{FixtureLevels.TerrainName}}", "genPoints": [ {{FixtureLevels.Straight(total, interval: 0).Replace("{ ", "{ \"genProgress\": 0, ")}} ], "warningPoints": [] }""";

    private static T? Find<T>() where T : Component => EngineObject.FindObjectOfType<T>();

    /// <summary>Plays the level to its end wave and cuts it down; returns once the win dialog's buttons are in.</summary>
    private static WinDialog Win(GameTestHost scene)
    {
        var host = scene;
        host.RunUntil(() => scene.Controller.isMoveComplete && scene.Registry.monsters.Count == 2, 16, "end wave spawned");
        scene.CutAllMonsters();
        host.RunUntil(() => Find<WinDialog>() is not null, 4, "win dialog");
        // The gate opened with the win and sent the hero off: it has left the view by now.
        var p = scene.Hero.Transform.Position2D;
        Assert.True(p.Y < CameraView.BottomLeft.Y || p.Y > CameraView.TopRight.Y || p.X < CameraView.BottomLeft.X || p.X > CameraView.TopRight.X, $"hero at {p}");
        host.RunSeconds(2f);
        return Find<WinDialog>()!;
    }

    /// <summary>The hero dies after <paramref name="killed"/> of the crowd were cut.</summary>
    private static void Die(GameTestHost scene, int killed, int total)
    {
        var host = scene;
        host.RunUntil(() => scene.Registry.monsters.Count == total, 2, "all spawned");
        var knife = scene.Hero.Rings.marginKnives[0].GameObject;
        foreach (var m in scene.Registry.monsters.Take(killed).ToArray()) m.Injured(scene.Hero, knife, KnifeEffectType.None, 1000);
        scene.Hero.OnHeroHit();
        host.RunSeconds(HeroLife.DEATH_SLOW_SECONDS + 0.8f + 1.2f + 0.1f);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("button,back")]
    [InlineData("back,button")]
    [InlineData("button,button")]
    [InlineData("back,back,button")]
    public void The_won_coins_and_the_level_bonus_are_credited_once_whatever_the_order(string presses)
    {
        using var scene = GameTestHost.Create().WithLevel(EndWave()).Build();
        var host = scene;
        var win = Win(scene);
        int earned = scene.Controller.rewardCoins;
        Assert.Equal(160, win.bonusCoins);
        Assert.Equal(0, PlayerDataManager.Instance.MCoin);

        foreach (var press in presses.Split(','))
        {
            if (press == "back") UiDriver.PressBack(host);
            else UiDriver.Click(host, win.getButton!);
        }
        host.RunSeconds(LevelFlyIn.SECONDS);
        Assert.Equal(earned + 160, PlayerDataManager.Instance.MCoin);
        host.RunSeconds(0.6f);
        Assert.Equal(earned + 160, PlayerDataManager.Instance.MCoin);
        Assert.Equal("Home", host.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_dialogs_balance_follows_the_coins_as_they_are_credited()
    {
        using var scene = GameTestHost.Create().WithLevel(EndWave()).Build();
        var win = Win(scene);
        var balance = win.GetComponentInChildren<BalanceCounter>()!.coinTxt!;
        Assert.Equal("0", balance.Value);

        // Heard when it changes, not found on a later frame.
        PlayerDataManager.Instance.MCoin = 12_345;
        Assert.Equal("12.35k", balance.Value);

        UiDriver.Click(scene, win.getButton!);
        scene.Host.RunSeconds(LevelFlyIn.SECONDS);
        Assert.Equal(CommonUtils.FormatNumToString(12_345 + scene.Controller.rewardCoins + 160, 2), balance.Value);
    }

    /// <summary>The advert side of the play scene, answering as the native side does.</summary>
    private static ScriptedAdNative Adverts(GameTestHost scene, params AdPlacement[] ready)
    {
        var native = ScriptedAdNative.Install(scene.Host.Runtime);
        foreach (var placement in ready) native.Ready.Add((int)placement);
        new GameObject(NativeContract.AD_BRIDGE_OBJECT).AddComponent<AndroidAdBridge>();
        return native;
    }

    [Fact]
    public void A_watched_video_on_the_win_dialog_pays_three_times_and_a_later_collect_pays_nothing()
    {
        using var scene = GameTestHost.Create().WithLevel(EndWave()).Build();
        Adverts(scene, AdPlacement.WinTripleCoins);
        var win = Win(scene);
        int earned = scene.Controller.rewardCoins;
        Assert.True(win.videoButton!.GameObject.ActiveSelf);
        Assert.False(win.unvideoButton!.GameObject.ActiveSelf);

        UiDriver.Click(scene, win.videoButton);
        int id = (int)AdPlacement.WinTripleCoins;
        ScriptedAdNative.Answer(NativeContract.ON_AD_REWARDED, id);
        ScriptedAdNative.Answer(NativeContract.ON_AD_CLOSED, id);
        scene.Host.Step();
        UiDriver.Click(scene, win.getButton!);
        scene.Host.RunSeconds(LevelFlyIn.SECONDS);

        Assert.Equal((earned + 160) * 3, PlayerDataManager.Instance.MCoin);
    }

    [Fact]
    public void A_win_dialog_without_a_video_asks_for_one_and_offers_it_once_it_loads()
    {
        using var scene = GameTestHost.Create().WithLevel(EndWave()).Build();
        var native = Adverts(scene);
        var win = Win(scene);
        int id = (int)AdPlacement.WinTripleCoins;
        Assert.False(win.videoButton!.GameObject.ActiveSelf);
        Assert.True(win.unvideoButton!.GameObject.ActiveSelf);
        Assert.Contains((NativeContract.LOAD_AD, id), native.Calls);

        native.Ready.Add(id);
        ScriptedAdNative.Answer(NativeContract.ON_AD_LOADED, id);
        scene.Host.Step();

        Assert.True(win.videoButton.GameObject.ActiveSelf);
        Assert.False(win.unvideoButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_lost_level_pays_its_coins_on_collect_and_goes_home()
    {
        using var scene = GameTestHost.Create().WithLevel(Crowd(20)).Build();
        Die(scene, killed: 3, total: 20);
        var lose = Find<LoseDialog>()!;
        Assert.Null(Find<ReviveDialog>());
        scene.Host.RunSeconds(2f);
        int earned = scene.Controller.rewardCoins;
        Assert.True(earned > 0);

        UiDriver.Click(scene, lose.getButton!);
        UiDriver.PressBack(scene);
        scene.Host.RunSeconds(LevelFlyIn.SECONDS);
        Assert.Equal(earned, PlayerDataManager.Instance.MCoin);
        scene.Host.RunSeconds(0.6f);
        Assert.Equal("Home", scene.Host.Runtime.Scenes.ActiveSceneName);
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(9, false)]
    public void A_gem_revive_takes_exactly_ten_gems_and_too_few_are_refused(int gems, bool revives)
    {
        using var scene = GameTestHost.Create().WithLevel(Crowd(20)).Build();
        Die(scene, killed: 10, total: 20);
        var revive = Find<ReviveDialog>()!;
        PlayerDataManager.Instance.MDiamond = gems;
        scene.Host.RunSeconds(0.6f);

        UiDriver.Click(scene, revive.diamondButton!);

        Assert.Equal(revives ? 0 : gems, PlayerDataManager.Instance.MDiamond);
        Assert.Equal(revives, revive.IsClosing);
        // Short of gems the shop opens over the paused countdown; closing it unbought lets the countdown run on.
        if (!revives)
        {
            var shop = Find<BankDialog>()!;
            shop.Close();
        }
        scene.Host.RunSeconds(1f);
        Assert.Equal(revives ? GameState.Playing : GameState.Over, scene.Controller.gameState);
        Assert.Equal(revives, !scene.Hero.isGameOver);
    }

    [Fact]
    public void The_revive_countdown_runs_out_into_the_lose_dialog_with_the_same_level_and_coins()
    {
        using var scene = GameTestHost.Create().WithLevel(Crowd(20)).Build();
        Die(scene, killed: 10, total: 20);
        var revive = Find<ReviveDialog>()!;
        Assert.Equal("4", revive.timeText!.Value);
        UiDriver.PressBack(scene);
        scene.Host.RunSeconds(3.3f);
        Assert.True(revive.IsAlive());
        Assert.Null(Find<LoseDialog>());

        scene.Host.RunSeconds(0.4f);
        var lose = Find<LoseDialog>()!;
        Assert.False(revive.IsAlive());
        Assert.Equal(7, lose.dialogContext!.currentLevel);
        Assert.Equal(scene.Controller.rewardCoins, lose.dialogContext.coinCount);
    }

    [Fact]
    public void The_idle_pause_opens_the_pause_card_and_a_tap_resumes()
    {
        using var scene = GameTestHost.Create().WithLevel(Crowd(3)).Build();
        var host = scene;
        scene.Drag(new Vector2(540, 1500), new Vector2(560, 1500), release: true);
        host.RunSeconds(1.1f);
        var pause = Find<PauseDialog>();
        Assert.NotNull(pause);
        Assert.Equal(0.05f, Time.TimeScale);

        UiDriver.Click(host, new Vector2(540, 1500));

        Assert.False(pause!.IsAlive());
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Escape_pauses_the_level_and_home_leaves_it()
    {
        using var scene = GameTestHost.Create().WithLevel(Crowd(3)).Build();
        var host = scene;
        host.RunSeconds(1.5f);
        UiDriver.PressBack(host);
        var pause = Find<PauseDialog>()!;
        host.RunSeconds(1f);

        UiDriver.Click(host, pause.homeButton!);
        host.Step(2);

        Assert.Equal("Home", host.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Leaving_the_window_during_play_shows_the_pause_card()
    {
        using var scene = GameTestHost.Create().WithLevel(Crowd(3)).Build();
        scene.Host.RunSeconds(1.5f);
        scene.Host.Runtime.SendApplicationPause(true);
        scene.Host.RunSeconds(0.2f);
        Assert.NotNull(Find<PauseDialog>());
    }

    [Fact]
    public void The_boss_card_ignores_taps_until_its_entrance_ends_even_with_the_clock_stopped()
    {
        using var scene = GameTestHost.Create().WithLevel(Crowd(3)).Build();
        var host = scene;
        host.RunSeconds(1f);
        int fights = 0;
        BossAttackDialog.ShowDialog(() => fights++, "Tail is weak of the boss!");
        var card = Find<BossAttackDialog>()!;
        Time.TimeScale = 0f;

        host.RunSeconds(0.5f);
        UiDriver.Click(host, new Vector2(540, 960));
        Assert.Equal(0, fights);
        Assert.True(card.IsAlive());
        UiDriver.PressBack(host);
        Assert.True(card.IsAlive());

        host.RunSeconds(BossAttackDialog.ENTRANCE_TIME);
        UiDriver.Click(host, new Vector2(540, 960));
        Assert.Equal(1, fights);
        Assert.False(card.IsAlive());
    }

    [Fact]
    public void The_first_level_tutorial_runs_to_its_end_and_the_level_resumes_with_a_warning()
    {
        using var scene = GameTestHost.Create().WithLevel(Crowd(2), 1).Build();
        var host = scene;
        int continued = 0;
        EventCallback count = _ => continued++;
        AppConfig.EventDispatcher.AddEventListener(EventType.GAME_CONTINUE, count, 0);
        host.Step();
        Assert.Equal(new Vector2(0, -5.5f), scene.Hero.Transform.Position2D);

        host.RunUntil(() => Find<NewbieDialog>() is not null, 3, "tutorial overlay");
        var overlay = Find<NewbieDialog>()!;
        var tutorial = NewbieController.Instance!;
        Assert.True(tutorial.isNewbie);
        // The hand shows the move first: 1.5 s of pulses, 0.3 s of travel, 0.5 s more.
        host.RunSeconds(2.1f);
        UiDriver.Click(host, new Vector2(540, 1500));
        Assert.False(overlay.canTap);
        Assert.False(scene.Hero.playerMovement!.myIsCanMovement);

        host.RunSeconds(0.2f);
        UiDriver.Click(host, new Vector2(540, 1500));
        Assert.True(scene.Hero.playerMovement.myIsCanMovement);
        Assert.False(overlay.handTransform!.GameObject.ActiveSelf);

        tutorial.HeroDie();
        Assert.True(overlay.careTextImage!.ActiveSelf);
        Assert.False(overlay.moveTextImage!.ActiveSelf);
        Assert.False(scene.Hero.isGameOver);

        tutorial.monster!.Injured(scene.Hero, scene.Hero.Rings.marginKnives[0].GameObject, KnifeEffectType.None, 100);
        host.Step(2);
        Assert.False(tutorial.isNewbie);
        Assert.False(overlay.IsAlive());
        Assert.False(tutorial.monster.IsAlive());
        host.RunSeconds(1f + LevelCanvas.MONSTER_WARNING_TIME - 0.2f);
        Assert.Equal(0, continued);
        host.RunSeconds(0.4f);
        Assert.Equal(1, continued);
        AppConfig.EventDispatcher.RemoveEventListener(EventType.GAME_CONTINUE, count);
    }

    [Fact]
    public void Winning_the_level_that_unlocks_a_hero_announces_it_before_the_win_dialog()
    {
        using var scene = GameTestHost.Create().WithLevel(EndWave(3), 3).Build();
        var host = scene;
        host.RunUntil(() => scene.Controller.isMoveComplete && scene.Registry.monsters.Count == 2, 16, "end wave spawned");
        scene.CutAllMonsters();
        host.RunSeconds(0.7f);
        var hero = Find<NewHeroDialog>()!;
        Assert.Equal(1, hero.dialogContext!.heroId);
        Assert.Null(Find<WinDialog>());
        host.RunSeconds(1.3f);

        UiDriver.Click(host, hero.getButton!);
        Assert.False(hero.IsAlive());
        host.RunSeconds(2.7f);
        Assert.Equal(3, Find<WinDialog>()!.dialogContext!.currentLevel);
    }
}
