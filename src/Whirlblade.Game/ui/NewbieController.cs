using System.Numerics;
using Core;
using Core.Events;
using Whirlblade.Engine;
using Whirlblade.Engine.Tweening;

/// <summary>
/// The first level's guided start: the level waits, one slow tutorial monster glides in, the overlay's
/// hand shows the steering, and cutting the monster down resumes the level with a monster warning.
/// Touching the tutorial monster only blinks the hero. While it holds the level, the back key and
/// leaving the window still pause (the pause card), and the scroll stays where the tutorial stopped it.
/// </summary>
internal class NewbieController : Behaviour
{
    public const int TUTORIAL_LEVEL = 1;
    public const float MONSTER_GLIDE_TIME = 1f;
    public const float WARNING_DELAY = 1f;
    public static readonly Vector3 MONSTER_START = new(0, 12f, 0);
    public static readonly Vector3 MONSTER_STOP = new(0, 1.78f, 0);

    internal MonsterBase? monster;
    internal PlayerItem? playerItem;
    internal LevelCanvas? levelCanvas;
    internal Action? playerStartMoveAction;
    internal Action? playerStopMoveAction;
    internal Action? dialogCloseAction;
    internal Action? playerDieAction;
    internal bool isNewbie;

    /// <summary>From the tutorial's start until it resumes the level.</summary>
    internal bool isHoldingLevel;

    private EventCallback? keepScrollHeld;

    public static NewbieController? Instance =>
        Runtime.HasCurrent && RuntimeSlot<NewbieController>.Current.Value is { } c && c.IsAlive() ? c : null;

    protected override void Awake() => RuntimeSlot<NewbieController>.Current.Value = this;

    // After the scroller (priority 0): the pause card's close asks the scroll to move on.
    protected override void OnEnable()
    {
        keepScrollHeld ??= _ =>
        {
            if (isHoldingLevel) EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.BG_MOVE_PAUSE);
        };
        AppConfig.EventDispatcher.AddEventListener(EventType.BG_MOVE_PLAY, keepScrollHeld, -1);
    }

    protected override void OnDisable() => AppConfig.EventDispatcher.RemoveEventListener(EventType.BG_MOVE_PLAY, keepScrollHeld);

    protected override void Start()
    {
        if (PlayerDataManager.Instance.MLevel != TUTORIAL_LEVEL || playerItem is null) return;
        playerItem.Transform.Position = TerrainSceneContents.NEWBIE_HERO_START;
        StartRoutine(BeginWhenRingsOpen(playerItem));
    }

    // The hero enables its steering when its rings have opened; the tutorial takes over from there.
    private System.Collections.IEnumerator BeginWhenRingsOpen(PlayerItem hero)
    {
        yield return new WaitUntil(() => hero.playerMovement is null || hero.playerMovement.myIsCanMovement);
        InitNewbieGuide(hero.StartNewbieGuideMove, hero.StopNewbieGuideMove);
        isHoldingLevel = true;
        EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.GAME_END);
        EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.BG_MOVE_PAUSE);
    }

    public void InitNewbieGuide(Action startMove, Action stopMove)
    {
        isNewbie = true;
        playerStartMoveAction = startMove;
        playerStopMoveAction = stopMove;
        monster ??= EngineObject.Instantiate(MonsterTemplates.STRAIGHT).GetComponent<MonsterBase>();
        if (monster is null) return;
        monster.Transform.Position = MONSTER_START;
        monster.SetNewbieGuideMonster();
        var info = new MonsterInfo(MonsterType.Straight, [2, 3], [2, 2], [0, 0]) { scale = 3 };
        monster.Init(info, 0, playerItem);
        monster.Transform.DoMove(MONSTER_STOP, MONSTER_GLIDE_TIME).OnComplete(() =>
            NewbieDialog.ShowDialog(NewbieDialog.STEER_PAGE, playerStartMoveAction, playerStopMoveAction, null));
    }

    /// <summary>The hero touched a monster during the tutorial: a warning, a blink, no death.</summary>
    public void HeroDie()
    {
        playerDieAction?.Invoke();
        playerItem?.ShowReviveAnimation();
    }

    public void newbieMonsterDie()
    {
        isNewbie = false;
        dialogCloseAction?.Invoke();
        Invoke(() =>
        {
            if (levelCanvas is not null) levelCanvas.ShowMonsterWarning(ResumeLevel);
            else ResumeLevel();
        }, WARNING_DELAY);
    }

    /// <summary>The level flow goes on after the tutorial.</summary>
    public static void ResumeLevel()
    {
        if (Instance is { } tutorial) tutorial.isHoldingLevel = false;
        EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.GAME_CONTINUE);
        EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.BG_MOVE_PLAY);
    }
}
