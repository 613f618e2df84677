using System.Globalization;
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

    /// <summary>Seconds without a hit after which an injured boss works again.</summary>
    public const float RECOVER_TIME = 0.5f;

    public int blood = 100;
    public BossInfo bossInfo = new();
    public MonsterState state;
    public ActionType actionType;
    public bool isAvailable;
    public KnifeEffectType effectType;
    public float reStorePro;
    public int currentStage;
    public Sprite?[] sprites = [];
    public PlayerItem? player;
    public BossBloodLabel? bloodTxt;

    private EventCallback? onGameEnd, onGameContinue;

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
        EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.AUTO_RESET_MOVE);
    }

    protected virtual void InitMonsterData(BossInfo info)
    {
        blood = info.Hp;
        actionType = ActionType.Playing;
        state = MonsterState.Working;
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

    /// <summary>Below 1000 the number; from 1000 up thousands with at most two decimals: 1.23k, 1.5k, 2k.</summary>
    public static string FormatBlood(int value)
    {
        if (value < 1000) return value.ToString(CultureInfo.InvariantCulture);
        string text = (value / 1000f).ToString("f2", CultureInfo.InvariantCulture).TrimEnd('0').TrimEnd('.');
        return text + "k";
    }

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

    protected override void Update()
    {
        if (state != MonsterState.Injuring) return;
        reStorePro += Time.DeltaTime;
        if (reStorePro >= RECOVER_TIME) state = MonsterState.Working;
    }

    /// <summary>A knife hit; ignored until the boss is available.</summary>
    public virtual void Injured(PlayerItem hero, GameObject source, KnifeEffectType effect, int damage)
    {
        if (!isAvailable) return;
        reStorePro = 0;
        Injured(damage);
        if (!CheckLeftHp()) return;
        Injuring(hero, source);
        ShowInjuringEffect(hero, Transform.Position, effect);
    }

    /// <summary>Plain damage.</summary>
    public virtual void Injured(int damage)
    {
        blood = Math.Max(blood - damage, 0);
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
    public bool CheckLeftHp()
    {
        if (blood > 0) return true;
        Die(GameObject);
        return false;
    }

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
        BossAttackWarning.Show(onClose, tips);
        MonsterManager.Instance?.PauseBoss();
        MonsterManager.Instance?.PauseMonster();
    }
}
