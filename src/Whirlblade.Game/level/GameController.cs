using System.Globalization;
using System.Numerics;
using Core;
using Core.Events;
using Core.Scenes;
using Whirlblade.Engine;
using Whirlblade.Engine.Tweening;

/// <summary>
/// Scene controller of the play scene: starts the level, splits its coin budget into per-kill coins,
/// decides win (end point reached, everything dead) and loss (hero died), offers one revive, saves
/// progress and reports the outcome.
/// </summary>
public class GameController : SceneBaseController
{
    public const int FALLBACK_MONSTER_COUNT = 30;
    public const float BOSS_SHARE = 0.33333334f;
    public const float WIN_DIALOG_DELAY = 0.6f;
    public const float WIN_SEQUENCE_DELAY = 2.6f;
    public const string HOME_SCENE = "Home";

    internal ICoinCounter? gameCoinsGroup;
    internal Vector3 coinsTarget;
    public PlayerItem? player { get; internal set; }
    internal MonsterGenController? genController;
    internal TerrainCreateManager? terrainCreateManager;
    public ILevelEndScreens? endScreens { get; set; }
    internal int singleMonsterCoins;
    internal int levelMaxRewardCoins;
    internal int totalMonsterCount;
    internal int totalBossCount;
    internal int bossRewardCoins;
    public int rewardCoins { get; internal set; }
    internal int remainderCoins;
    public int rewardCount { get; internal set; }
    internal bool isMoveComplete;
    internal bool isBossGame;
    public GameState gameState { get; internal set; }
    internal bool isRevived;

    private EventCallback? onLose, onKillBoss, onKillMonster, onKillAll;
    private Action? showRewardCoins;

    public static GameController? Instance => RuntimeSlot<GameController>.Current.Value;

    /// <summary>Camera position at level start; shakes return there.</summary>
    public static Vector3 originCamera
    {
        get => Instance?.cameraOrigin ?? Vector3.Zero;
        set { if (Instance is { } c) c.cameraOrigin = value; }
    }

    private Vector3 cameraOrigin;

    protected override void Awake()
    {
        RuntimeSlot<GameController>.Current.Value = this;
        base.Awake();
        ObjectPool.Instance.ClearPool();
        EffectCacheAsset.ClearLoaded();
        onLose = _ => OnGameLose();
        onKillBoss = OnKillBoss;
        onKillMonster = OnKillMonster;
        onKillAll = _ => OnKillAllMonster();
        var bus = AppConfig.EventDispatcher;
        bus.AddEventListener(EventType.GAME_LOSE, onLose, 0);
        bus.AddEventListener(EventType.KILL_BOSS, onKillBoss, 0);
        bus.AddEventListener(EventType.KILL_MONSTER, onKillMonster, 0);
        bus.AddEventListener(EventType.KILL_ALL_MONSTER, onKillAll, 0);
    }

    protected override void OnDestroy()
    {
        var bus = AppConfig.EventDispatcher;
        bus.RemoveEventListener(EventType.GAME_LOSE, onLose);
        bus.RemoveEventListener(EventType.KILL_BOSS, onKillBoss);
        bus.RemoveEventListener(EventType.KILL_MONSTER, onKillMonster);
        bus.RemoveEventListener(EventType.KILL_ALL_MONSTER, onKillAll);
    }

    protected override void Start()
    {
        cameraOrigin = CameraShakeTarget.Position;
        if (gameCoinsGroup is not null) coinsTarget = gameCoinsGroup.TargetWorld;
        AndroidAdBridge.Preload(AdPlacement.Revive, AdPlacement.WinTripleCoins);
        AudioController.Instance?.PlayBackgroundMusic(SoundNames.GameBGM, 1f, true);
        LevelManager.Instance.EnterLevel();
        terrainCreateManager?.Init();
        isBossGame = false;
        foreach (var point in LevelManager.Instance.WarningPointDict.Values)
            if (point.monsterPoint == GenPointKind.Boss) isBossGame = true;
        InitRewards();
    }

    private void InitRewards()
    {
        int n = 0;
        foreach (var point in LevelManager.Instance.GetAllGenPoint()) n += point.genCount;
        int level = PlayerDataManager.Instance.MLevel;
        InitRewards(n, LevelRewardConfig.Instance.GetRewardCoins(level), isBossGame, LevelManager.Instance.GenBossPointDict.Count);
    }

    /// <summary>Splits budget <paramref name="m"/> over <paramref name="monsterCount"/> kills, a third kept for the bosses of a boss game.</summary>
    public void InitRewards(int monsterCount, int m, bool bossGame, int bossGroups)
    {
        isBossGame = bossGame;
        totalMonsterCount = monsterCount == 0 ? FALLBACK_MONSTER_COUNT : monsterCount;
        levelMaxRewardCoins = m;
        bossRewardCoins = bossGame ? (int)(m * BOSS_SHARE) : 0;
        int r = m - bossRewardCoins;
        singleMonsterCoins = Math.Max(1, r / totalMonsterCount);
        remainderCoins = r % totalMonsterCount;
        totalBossCount = bossGroups;
    }

    /// <summary>
    /// True while play goes on but the scroll stands still until monsters are gone: at a wave point, or at
    /// the end of the path before the win.
    /// </summary>
    public bool IsWaitingOnMonsters =>
        gameState == GameState.Playing && (isMoveComplete || terrainCreateManager?.IsHeldForMonsters == true);

    /// <summary>Called by the scroller after each warning point's wave is released; true only at the end point.</summary>
    public void ReachStageNode(bool done)
    {
        if (!isMoveComplete) isMoveComplete = done;
    }

    /// <summary>
    /// A wave of a point that needed clearing has been released: the wait is over, so the next clear of
    /// the field is the clear of this wave and resumes the scroll (or wins at the end point).
    /// </summary>
    public void OnWaveReleased(WarningPoint point) => point.isNeedClear = false;

    private void OnKillMonster(EventData e)
    {
        var monster = e.GetValue<MonsterBase>();
        int k = rewardCount;
        rewardCount = k + 1;
        int c = singleMonsterCoins;
        if (totalMonsterCount - k - 1 < remainderCoins) c += 1;
        if (isBossGame) c = Math.Min(levelMaxRewardCoins - bossRewardCoins - rewardCoins, c);
        AwardCoins(c, monster.IsAlive() ? monster!.Transform.Position : Vector3.Zero);
        EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.Monster_Died, 1);
    }

    private void OnKillBoss(EventData e)
    {
        var boss = e.GetValue<BossBase>();
        int c = totalBossCount <= 0 ? 0 : (int)MathF.Round((float)bossRewardCoins / totalBossCount);
        AwardCoins(c, boss.IsAlive() ? boss!.Transform.Position : Vector3.Zero);
    }

    private void AwardCoins(int c, Vector3 from)
    {
        if (c <= 0) return;
        rewardCoins += c;
        showRewardCoins ??= () => gameCoinsGroup?.ShowCoins(rewardCoins);
        gameCoinsGroup?.FlyCoins(c, from, coinsTarget, showRewardCoins);
    }

    private void OnKillAllMonster()
    {
        if (gameState == GameState.Over) return;
        if (genController is not null && !genController.IsGenComplete) return;
        var point = terrainCreateManager?.currentWarningPoint;
        if (point is { isNeedClear: true })
        {
            point.isNeedClear = false;
            return;
        }
        if (isMoveComplete) GameWin();
        else
        {
            // Only the clear lifts the hold at a wave point; a pause dialog's resume does not.
            terrainCreateManager?.ReleaseHold();
            EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.BG_MOVE_PLAY);
        }
    }

    private void GameWin()
    {
        gameState = GameState.Over;
        EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.GAME_END);
        var progress = PlayerDataManager.Instance;
        int level = progress.MLevel;
        progress.MLevel = level + 1;
        progress.CheckUnlockHero(level, out int heroId);
        progress.SaveData();
        Scheduler.Schedule(WIN_DIALOG_DELAY, () =>
        {
            if (endScreens is null || !endScreens.ShowNewHero(heroId, level, rewardCoins, GoHome, () => ShowWin(level))) ShowWin(level);
        }, this);
        Report("level_finish", progress.MLevel);
    }

    private void ShowWin(int level)
    {
        endScreens?.ClosePlayDialogs();
        EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.GAME_WIN);
        bool triple = LevelRewardConfig.IsShowTripleCoinsAd(true, rewardCoins, levelMaxRewardCoins);
        Scheduler.Schedule(WIN_SEQUENCE_DELAY, () => endScreens?.ShowWin(level, rewardCoins, triple, GoHome), this);
    }

    private void OnGameLose()
    {
        if (gameState == GameState.Over) return;
        gameState = GameState.Over;
        endScreens?.ClosePlayDialogs();
        bool triple = LevelRewardConfig.IsShowTripleCoinsAd(false, rewardCoins, levelMaxRewardCoins);
        float p = GetLevelProgress();
        bool revive = LevelRewardConfig.IsShowRevive(p, out bool reviveAd);
        var progress = PlayerDataManager.Instance;
        if (!revive || isRevived)
        {
            endScreens?.ShowLose(progress.MLevel, rewardCoins, triple, GoHome);
        }
        else
        {
            isRevived = true;
            endScreens?.ShowRevive(progress.MLevel, rewardCoins, reviveAd, triple, OnRevive, GoHome);
        }
        Report("level_fail", progress.MLevel);
    }

    /// <summary>Share of the level done: kills of the counted monsters, or the bosses' lost blood in a boss game.</summary>
    public float GetLevelProgress()
    {
        // A boss level without boss spawn groups has no blood to measure (0 of 0): its monsters count.
        if (!isBossGame || totalBossCount <= 0) return (float)rewardCount / totalMonsterCount;
        var bosses = MonsterManager.Instance?.currentBossList;
        if (totalBossCount == 1)
            return bosses is { Count: > 0 } ? 1 - bosses[0].BloodProgress : 1;
        if (bosses is null || bosses.Count < totalBossCount) return 1;
        float sum = 0;
        foreach (var b in bosses) sum += b.BloodProgress;
        return 1 - sum / bosses.Count;
    }

    public void OnRevive()
    {
        player?.Revive();
        gameState = GameState.Playing;
        MonsterManager.Instance?.UnPauseMonster();
    }

    public void GoHome() => SceneManager.LoadScene(HOME_SCENE);

    /// <summary>The back key in a level pauses it.</summary>
    public override void HandleBackEvent() => Pause();

    /// <summary>Leaving the window during play pauses, so coming back shows the pause card instead of the running level.</summary>
    public override void ApplicationPause() => Pause();

    private void Pause()
    {
        if (gameState != GameState.Playing) return;
        player?.GetComponent<PlayerPause>()?.Pause();
    }

    private static void Report(string name, int level)
    {
        var p = PlayerDataManager.Instance;
        string value = string.Format(CultureInfo.InvariantCulture, "L{0:0000}_{1:0000}", level, level);
        string label = string.Format(CultureInfo.InvariantCulture, "{0}@{1}@{2}@{3}@{4}",
            p.MWeaponOneLevel, p.MWeaponTwoId > 0 ? p.GetWeaponTwoLevel(p.MWeaponTwoId) : 0, p.MEnergy, p.MDiamond, p.MCoin);
        // Fire and forget: without a native side the report is dropped.
        AppConfig.PlatformAPI.ReportRealTimeEvent(name, value, label);
    }

    /// <summary>Shakes the main camera briefly; a dying monster calls it.</summary>
    public static void CameraShake()
    {
        if (!Runtime.HasCurrent || Instance is not { } controller) return;
        var target = CameraShakeTarget.Transform;
        if (target is null) return;
        target.DoKill();
        // A shake kills the one before it, so only the latest one's end puts the camera back: one
        // callback, made once, serves them all.
        controller.shaken = target;
        controller.shakeEnded ??= () => controller.shaken!.Position = controller.cameraOrigin;
        // The camera's local position, as DoShakePosition moves it, through accessors made once.
        controller.shakeGet ??= () => controller.shaken!.LocalPosition;
        controller.shakeSet ??= v => controller.shaken!.LocalPosition = v;
        Tween.ShakePosition(controller.shakeGet, controller.shakeSet, 0.2f, 0.1f, 20, 90f, false, false)
            .SetTarget(target).OnComplete(controller.shakeEnded);
    }

    private Transform? shaken;
    private Action? shakeEnded;
    private Func<Vector3>? shakeGet;
    private Action<Vector3>? shakeSet;
}
