using Core;
using Core.Events;
using Whirlblade.Engine;

/// <summary>
/// The pause aid: one second after the finger was lifted while monsters run, the game slows to 5 %
/// and the pause dialog opens; the next touch restores full speed.
/// </summary>
internal class PlayerPause : Behaviour
{
    public const float RELEASE_LIMIT = 1f;
    public const float PAUSED_TIME_SCALE = 0.05f;

    internal bool isGameEnded;
    internal bool hasTouched;
    internal bool isReleased;
    internal bool isPauseShown;
    internal float releaseLimit = RELEASE_LIMIT;
    internal float releaseTimer;

    private EventCallback? onGameEnd, onGameContinue;

    protected override void Awake()
    {
        onGameEnd = _ => OnGameEnd();
        onGameContinue = _ => isGameEnded = false;
    }

    protected override void OnEnable()
    {
        AppConfig.EventDispatcher.AddEventListener(EventType.GAME_END, onGameEnd!, 0);
        AppConfig.EventDispatcher.AddEventListener(EventType.GAME_CONTINUE, onGameContinue!, 0);
    }

    protected override void OnDisable()
    {
        AppConfig.EventDispatcher.RemoveEventListener(EventType.GAME_END, onGameEnd);
        AppConfig.EventDispatcher.RemoveEventListener(EventType.GAME_CONTINUE, onGameContinue);
    }

    protected override void Update()
    {
        if (Input.GetPointerDown())
        {
            hasTouched = true;
            if (isReleased)
            {
                Time.TimeScale = 1f;
                releaseTimer = 0;
                isReleased = false;
                isPauseShown = false;
            }
        }
        if (Input.GetPointerUp() && !isReleased)
        {
            isReleased = true;
            releaseLimit = RELEASE_LIMIT;
            releaseTimer = 0;
        }
    }

    protected override void FixedUpdate()
    {
        if (isGameEnded || !hasTouched || !isReleased || isPauseShown) return;
        if (!(MonsterManager.Instance?.monsterPause ?? false)) return;
        releaseTimer += Time.FixedDeltaTime;
        if (releaseTimer < releaseLimit) return;
        Pause();
    }

    /// <summary>Opens the pause dialog and slows the game until the next touch (the back key and leaving the window come here too).</summary>
    public void Pause()
    {
        // The tutorial ends the play state while it runs, yet the player may pause it.
        if (isGameEnded && !(NewbieController.Instance?.isHoldingLevel ?? false)) return;
        PauseDialog.ShowDialog();
        Time.TimeScale = PAUSED_TIME_SCALE;
        isPauseShown = true;
        isReleased = true;
    }

    protected override void OnDestroy()
    {
        // The slowed clock is the level's: a level left while paused must not slow the next scene.
        if (isPauseShown) Time.TimeScale = 1f;
    }

    private void OnGameEnd()
    {
        isGameEnded = true;
        Time.TimeScale = 1f;
        isPauseShown = false;
    }
}
