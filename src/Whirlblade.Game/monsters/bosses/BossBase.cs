using System.Numerics;
using Core;
using Core.Events;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;

/// <summary>
/// Common behaviour of the bosses and of the snake's body parts: hit points from a <see cref="BossInfo"/>,
/// damage only once made available, the 0.5 s injured state, death into the registry. Bosses are
/// instantiated, never pooled, and are paused by GAME_END and resumed by GAME_CONTINUE.
/// </summary>
public abstract class BossBase : Behaviour
{
    public enum ActionType
    {
        Playing = 0,
        Pause = 1,
    }

    public readonly Vitality vitality;

    public int blood
    {
        get => vitality.blood;
        set => vitality.blood = value;
    }

    internal BossInfo bossInfo = new();

    public MonsterState state
    {
        get => vitality.state;
        set => vitality.state = value;
    }

    internal ActionType actionType;
    internal bool isAvailable;
    internal KnifeEffectType effectType;
    internal int currentStage;
    internal Sprite?[] sprites = [];
    internal PlayerItem? player;
    internal BossBloodLabel? bloodTxt;

    private EventCallback? onGameEnd, onGameContinue;

    protected BossBase()
    {
        vitality = new Vitality(() => Die(GameObject));
    }

    public virtual int Stage => currentStage;

    public MonsterState State() => state;

    public void ChangeState(MonsterState value) => state = value;

    /// <summary>Remaining hit points as a share of the drawn maximum.</summary>
    public float BloodProgress => (float)blood / bossInfo.Hp;

    /// <summary>Called by the spawn point with the boss's index within that point.</summary>
    public virtual void Init(BossInfo info, PlayerItem? hero, int index)
    {
        player = hero;
        bossInfo = info;
        InitMonsterData(info);
        InitShape();
        CalculateMonsterStage();
        SetBloodTxt();
        // The hero is brought to its spot and held there for the entrance only when a fight starts: a boss
        // (or a snake's part) joining one already on would hold the hero still in front of the first.
        if (MonsterManager.Instance is not { HasBoss: true }) EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.AUTO_RESET_MOVE);
    }

    protected virtual void InitMonsterData(BossInfo info)
    {
        vitality.Reset(info.Hp);
        actionType = ActionType.Playing;
    }

    protected virtual void InitShape() => sprites = PlaySprites.Current.Boss(bossInfo.type);

    private void CalculateMonsterStage()
    {
        if (sprites.Length == 0)
        {
            currentStage = 0;
            return;
        }
        int stage = (int)MathF.Round(bossInfo.MaxStage * (float)blood / bossInfo.Hp);
        currentStage = Math.Clamp(stage, 0, sprites.Length - 1);
    }

    // Per thread: the runtimes of parallel tests each keep to their own thread.
    [ThreadStatic] private static NumberTexts? bloodTexts;

    protected void SetBloodTxt() => bloodTxt?.SetText((bloodTexts ??= new NumberTexts(FormatBlood)).Of(blood));

    public static string FormatBlood(int value) => Vitality.FormatBlood(value, trimZeros: true);

    protected override void Start()
    {
        onGameEnd ??= _ => Pause();
        onGameContinue ??= _ => UnPause();
        AppConfig.EventDispatcher.AddEventListener(EventType.GAME_END, onGameEnd, 0);
        AppConfig.EventDispatcher.AddEventListener(EventType.GAME_CONTINUE, onGameContinue, 0);
    }

    protected override void OnDestroy()
    {
        AppConfig.EventDispatcher.RemoveEventListener(EventType.GAME_END, onGameEnd);
        AppConfig.EventDispatcher.RemoveEventListener(EventType.GAME_CONTINUE, onGameContinue);
        if (bloodTxt.IsAlive()) Destroy(bloodTxt!.GameObject);
    }

    public virtual void Available()
    {
        isAvailable = true;
        bloodTxt?.GameObject.SetActive(true);
    }

    public virtual void UnAvailable()
    {
        isAvailable = false;
        bloodTxt?.GameObject.SetActive(false);
    }

    public virtual void Pause() { }

    public virtual void UnPause() { }

    protected override void Update() => vitality.Recover(Time.DeltaTime);

    /// <summary>A knife hit; ignored until the boss is available.</summary>
    public virtual void Injured(PlayerItem hero, GameObject source, KnifeEffectType effect, int damage)
    {
        if (!isAvailable) return;
        vitality.RestartRecovery();
        Injured(damage);
        if (!CheckLeftHp()) return;
        Injuring(hero, source);
        ShowInjuringEffect(hero, Transform.Position, effect);
    }

    /// <summary>Plain damage.</summary>
    public virtual void Injured(int damage)
    {
        vitality.Damage(damage);
        SetBloodTxt();
    }

    protected virtual void Injuring(PlayerItem hero, GameObject source)
    {
        BossFx.PlayHitSound();
        state = MonsterState.Injuring;
    }

    protected virtual void ShowInjuringEffect(PlayerItem hero, Vector3 at, KnifeEffectType effect)
    {
        if (effect == KnifeEffectType.Fire && effectType == KnifeEffectType.None) effectType = KnifeEffectType.Fire;
        BossFx.ShowHit(at, hero.IsAlive() ? hero.Transform.Position : at, Stage);
    }

    /// <summary>True while alive; otherwise the boss dies by its own hand and false.</summary>
    public bool CheckLeftHp() => vitality.CheckLeftHp();

    public virtual void Die(GameObject? source)
    {
        if (state == MonsterState.Deathing) return;
        SetDieState();
        ShowDieEffect(source);
        BossFx.PlayDieSound();
        GameController.CameraShake();
        Destroy(GameObject);
        MonsterManager.Instance?.KillBoss(this);
    }

    protected virtual void SetDieState() => state = MonsterState.Deathing;

    protected virtual void ShowDieEffect(GameObject? source)
    {
        Vector3 at = Transform.Position;
        BossFx.ShowDeath(at, source.IsAlive() ? source!.Transform.Position : at);
    }

    /// <summary>
    /// Opens the boss warning; while it shows, bosses and monsters hold still. Its close runs
    /// <paramref name="onClose"/> and resumes them with GAME_CONTINUE.
    /// </summary>
    protected static void ShowBossWarning(string tips, Action onClose)
    {
        BossAttackDialog.ShowDialog(onClose, tips);
        MonsterManager.Instance?.PauseBoss();
        MonsterManager.Instance?.PauseMonster();
    }
}
