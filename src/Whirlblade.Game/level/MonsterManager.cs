using Core;
using Core.Events;
using Whirlblade.Engine;

/// <summary>
/// Registry of the live monsters and bosses of the play scene: whether anything is alive, pause and
/// resume, return of the dead to the pool, and the kill reports to the game controller.
/// </summary>
public class MonsterManager : MonoSingleton<MonsterManager>
{
    /// <summary>True while monsters run, false while they are paused.</summary>
    internal bool monsterPause = true;

    /// <summary>Set once the last boss died and took the remaining monsters with it.</summary>
    internal bool monsterBossDie;

    public readonly List<MonsterBase> monsters = new();
    public readonly List<BossBase> currentBossList = new();

    public bool HasBoss => currentBossList.Count > 0;

    /// <summary>Brings back monsters that keep a waiting scroll from going on.</summary>
    public readonly StalledMonsterRecall recall = new();

    /// <summary>
    /// Live monsters while the scroll waits for a clear (0 while it moves): the count the level HUD shows
    /// as "monsters left"; raised when it changes.
    /// </summary>
    public GameEvent<int> MonstersLeftChanged { get; } = new();

    public int MonstersLeft { get; private set; }

    private static readonly Func<System.Numerics.Vector2, System.Numerics.Vector2> ViewportToWorld = CameraView.ViewportToWorld;
    private static readonly Func<System.Numerics.Vector2, System.Numerics.Vector2, bool> WallBetween = WallQuery.IsWallBetween;

    public bool IsHasActiveMonster
    {
        get
        {
            if (HasBoss) return true;
            if (monsters.Count == 0) return false;
            foreach (var m in monsters)
                if (!m.IsActiveAndEnabled) return false;
            return true;
        }
    }

    public void HaveBirthOneMonster(MonsterBase m) => monsters.Add(m);

    public void GenBoss(BossBase b) => currentBossList.Add(b);

    public void RemoveMonster(string key, MonsterBase m)
    {
        monsters.Remove(m);
        ObjectPool.Instance.PushItem(key, m);
        EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.KILL_MONSTER, m);
        if (!IsHasActiveMonster) EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.KILL_ALL_MONSTER);
    }

    /// <summary>
    /// A registered monster that leaves play without dying as a kill (a vanishing prop spawned by a birth
    /// point): it leaves the registry so it cannot count as an inactive entry, and when it was the last
    /// one the field is clear. No kill is reported, so it pays nothing.
    /// </summary>
    public void ForgetMonster(MonsterBase m)
    {
        if (!monsters.Remove(m)) return;
        if (!IsHasActiveMonster) EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.KILL_ALL_MONSTER);
    }

    public void KillBoss(BossBase b)
    {
        currentBossList.Remove(b);
        EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.KILL_BOSS, b);
        if (currentBossList.Count > 0) return;
        AllMonsterDie();
        EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.KILL_ALL_MONSTER);
    }

    public void AllMonsterDie()
    {
        monsterBossDie = true;
        for (int i = monsters.Count - 1; i >= 0; i--)
            if (i < monsters.Count) monsters[i].Die(null);
        monsters.Clear();
    }

    public void PauseMonster()
    {
        monsterPause = false;
        foreach (var m in monsters) m.Pause();
    }

    public void UnPauseMonster()
    {
        monsterPause = true;
        foreach (var m in monsters) m.UnPause();
    }

    public void PauseBoss()
    {
        foreach (var b in currentBossList) b.Pause();
    }

    public void UnPauseBoss()
    {
        foreach (var b in currentBossList) b.UnPause();
    }

    protected override void Update()
    {
        if (Input.DevelopmentKeysEnabled && Input.GetKeyDown(KeyCode.Space)) PauseMonster();
        var controller = GameController.Instance;
        // Paused monsters (a boss card, a death) are not stalling anything.
        bool waiting = monsterPause && controller is { IsWaitingOnMonsters: true };
        if (waiting && Whirlblade.Engine.Rendering.Camera.Main is not null && controller!.player is { } hero)
            recall.Step(monsters, Time.DeltaTime, CameraView.BottomLeft, CameraView.TopRight, ViewportToWorld, hero.Transform.Position2D, hero.Rings.marginRadius, WallBetween);
        else recall.Forget();
        int left = waiting ? monsters.Count : 0;
        if (left == MonstersLeft) return;
        MonstersLeft = left;
        MonstersLeftChanged.Invoke(left);
    }
}
