using System.Collections;
using System.Globalization;
using System.Numerics;
using Core;
using Core.Events;
using Whirlblade.Engine;
using Whirlblade.Engine.Tweening;

/// <summary>
/// Builds the level's terrain and scrolls it so that its path passes through the world origin at
/// constant speed; reports progress, releases the percentage spawn groups, and stops at warning points
/// to run their waves, and at the end of the path the final wave or the boss fight.
/// </summary>
public class TerrainCreateManager : MonoSingleton<TerrainCreateManager>
{
    public const float DEFAULT_MOVE_SPEED = 1.25f;
    public const float CLEAR_CHECK_INTERVAL = 0.2f;

    internal GameController? gameController;
    internal ILevelWarningBanner? levelCanvas;
    internal MonsterGenController? genController;
    internal float moveSpeed = DEFAULT_MOVE_SPEED;
    internal Vector3[] movePos = [];
    internal float allDistance;
    internal bool isMoving;

    /// <summary>True while the scroll stands at a point waiting for the field to be cleared.</summary>
    public bool IsWaitingForClear { get; private set; }

    /// <summary>
    /// True while the scroll stands at a wave point for monsters: waiting for a clear before the wave, or
    /// stopped after it until the field is clear and the scroll is played again.
    /// </summary>
    public bool IsHeldForMonsters => IsWaitingForClear || heldAtWave;

    private bool heldAtWave;
    internal PathTweener? bgMoveTweener;
    internal Vector2 lastPosition, nextPosition;
    internal WarningPoint? currentWarningPoint;

    private TerrainContainer? terrainContainer;
    // The progress event goes out every fixed step.
    private readonly ReusedEvent<float> progressEvent = new(EventType.UPDATE_TERRAIN_PROGRESS);
    private EventCallback? pauseHandler, playHandler;
    private SpawnForecast? forecast;

    public TerrainContainer? TerrainContainer => terrainContainer;

    public void Init()
    {
        pauseHandler = _ => PauseMove();
        playHandler = _ => PlayMove();
        AppConfig.EventDispatcher.AddEventListener(EventType.BG_MOVE_PAUSE, pauseHandler, 0);
        AppConfig.EventDispatcher.AddEventListener(EventType.BG_MOVE_PLAY, playHandler, 0);
        BuildTerrain();
    }

    protected override void OnDestroy()
    {
        // Init may never have run: then there is nothing of ours to remove.
        if (pauseHandler is not null) AppConfig.EventDispatcher.RemoveEventListener(EventType.BG_MOVE_PAUSE, pauseHandler);
        if (playHandler is not null) AppConfig.EventDispatcher.RemoveEventListener(EventType.BG_MOVE_PLAY, playHandler);
        bgMoveTweener?.Kill();
    }

    public void Reload()
    {
        if (terrainContainer.IsAlive()) Destroy(terrainContainer!.GameObject);
        bgMoveTweener?.Kill();
        BuildTerrain();
    }

    private void BuildTerrain()
    {
        var levels = LevelManager.Instance;
        string name = levels.currentLevel?.terrainName ?? throw new InvalidOperationException("No level is loaded.");
        var container = TerrainObjectBuilder.Instantiate(name, Transform);
        container.Transform.LocalPosition = Vector3.Zero;
        terrainContainer = container;

        movePos = container.GetPathLine();
        if (movePos.Length < 2)
            throw new InvalidOperationException($"Terrain \"{name}\" has a path with fewer than two points.");
        allDistance = TerrainPathMath.PathLength(movePos);
        (forecast ??= new SpawnForecast(this)).Restart();

        int level = PlayerDataManager.Instance.MLevel;
        EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.INIT_LEVEL_TERRAIN, level, levels.WarningPointDict.Count);

        Transform.Position = movePos[0];
        isMoving = true;
        bgMoveTweener = Transform.DoPath(movePos, allDistance / moveSpeed)
            .SetEase(Ease.Linear)
            .OnWaypointChange(OnWaypoint)
            .OnComplete(() => isMoving = false);
    }

    public float GetPercentByIndex(int index) => TerrainPathMath.PercentAtIndex(movePos, index);

    public List<GenPointKind> GetWarningPointTypeByIndex() => LevelManager.Instance.GetWarningPointTypeByIndex(movePos.Length);

    protected override void FixedUpdate()
    {
        if (!isMoving || bgMoveTweener is null) return;
        float p = bgMoveTweener.ElapsedPercentage();
        progressEvent.Dispatch(AppConfig.EventDispatcher, p);
        var group = LevelManager.Instance.GetGenPointsByPro((int)(p * 100));
        if (group is not null) EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.CREATE_GEN_POINT, group);
        forecast?.Step(p);
    }

    public void PauseMove() => bgMoveTweener?.Pause();

    /// <summary>Plays the scroll again, unless it stands held at a wave point: only <see cref="ReleaseHold"/> ends that.</summary>
    public void PlayMove()
    {
        if (!heldAtWave) bgMoveTweener?.Play();
    }

    /// <summary>The field is clear: the hold at the wave point ends, and the next <see cref="PlayMove"/> goes on.</summary>
    public void ReleaseHold() => heldAtWave = false;

    private void OnWaypoint(int a)
    {
        if (a < movePos.Length - 1)
        {
            lastPosition = new Vector2(movePos[a + 1].X, movePos[a + 1].Y);
            nextPosition = new Vector2(movePos[a].X, movePos[a].Y);
        }
        var point = LevelManager.Instance.GetWarningPointByIndex(a);
        if (point is null) return;
        currentWarningPoint = point;
        if (a == movePos.Length - 1)
        {
            if (point.isNeedClear) StartRoutine(WaitForClear(point, atEnd: true));
            else ArriveAtEndPoint(point);
            return;
        }
        if (point.monsterPoint != GenPointKind.Monster)
        {
            gameController?.ReachStageNode(false);
            return;
        }
        heldAtWave = true;
        bgMoveTweener?.Pause();
        if (point.isNeedClear) StartRoutine(WaitForClear(point, atEnd: false));
        else ReleaseWave(point);
    }

    // Takes the point rather than a callback: a lambda over it would make every waypoint passed allocate
    // its closure, also the many that need no wait.
    private IEnumerator WaitForClear(WarningPoint point, bool atEnd)
    {
        var wait = new WaitForSeconds(CLEAR_CHECK_INTERVAL);
        IsWaitingForClear = true;
        while (true)
        {
            bool alive = MonsterManager.Instance?.IsHasActiveMonster ?? false;
            bool complete = genController?.IsGenComplete ?? true;
            if (!alive && complete)
            {
                IsWaitingForClear = false;
                if (atEnd) ArriveAtEndPoint(point);
                else ReleaseWave(point);
                yield break;
            }
            yield return wait;
        }
    }

    private void ReleaseWave(WarningPoint point)
    {
        void Release()
        {
            gameController?.OnWaveReleased(point);
            EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.CREATE_GEN_POINT, point.genPoints);
            gameController?.ReachStageNode(false);
        }
        if (point.isWarningPoint && levelCanvas is not null)
        {
            forecast?.BehindBanner(point.genPoints);
            levelCanvas.ShowMonsterWarning(Release);
        }
        else Release();
    }

    private void ArriveAtEndPoint(WarningPoint point)
    {
        switch (point.monsterPoint)
        {
            case GenPointKind.Monster:
                void ReleaseFinal()
                {
                    gameController?.OnWaveReleased(point);
                    EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.CREATE_GEN_POINT, point.genPoints);
                    gameController?.ReachStageNode(true);
                }
                if (levelCanvas is not null)
                {
                    forecast?.BehindBanner(point.genPoints);
                    levelCanvas.ShowMonsterWarning(ReleaseFinal);
                }
                else ReleaseFinal();
                break;
            case GenPointKind.Boss:
                AudioController.Instance?.BackgroundMusicFadeDown();
                void ReleaseBoss()
                {
                    AudioController.Instance?.PlayBackgroundMusic(SoundNames.BossBGM, 1f, true);
                    gameController?.OnWaveReleased(point);
                    var bosses = LevelManager.Instance.GetGenBossPointsByPro(0) ?? new List<GenPointInfo>();
                    EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.CREATE_GEN_POINT, bosses);
                    EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.CREATE_GEN_POINT, point.bossMonsters);
                    gameController?.ReachStageNode(true);
                }
                if (levelCanvas is not null) levelCanvas.ShowBossWarning(ReleaseBoss);
                else ReleaseBoss();
                break;
            default:
                gameController?.ReachStageNode(true);
                break;
        }
    }

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "{0} waypoints, {1} units", movePos.Length, allDistance);
}
