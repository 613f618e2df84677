using System.Numerics;
using Core;
using Whirlblade.Engine;
using Whirlblade.Engine.Physics;

/// <summary>
/// Common behaviour of ordinary monsters: hit points and damage stages, knife hits with knock-back,
/// the 0.5 s slow-down after a hit, death into the registry and the optional knife drop. Subclasses move.
/// Pooled by the name of the monster type; <see cref="Init"/> runs every time one leaves the pool.
/// </summary>
public class MonsterBase : Behaviour
{
    /// <summary>Degrees a hit turns the monster about the hero, with the ring that hit it.</summary>
    public const float KNOCK_BACK_DEGREES = 2f;

    /// <summary>A chain strikes at most this many monsters.</summary>
    public const int LIGHTNING_MAX_COUNT = 6;
    public const float LIGHTNING_RADIUS = 6f;
    public const float LIGHTNING_STRIKE_DELAY = 0.1f;

    public readonly Vitality vitality;

    public int blood
    {
        get => vitality.blood;
        set => vitality.blood = value;
    }

    internal int birthBlood;
    internal int curBlood;
    internal int currentStage;

    public MonsterState state
    {
        get => vitality.state;
        set => vitality.state = value;
    }

    internal float direction;
    internal MonsterInfo monsterInfo = new();

    /// <summary>
    /// The record a spawn fills for this monster (the spawn point's template copied in), kept from spawn
    /// to spawn instead of a new one each time; only this monster and its parts read it.
    /// </summary>
    internal MonsterInfo SpawnRecord => spawnRecord ??= new MonsterInfo();

    private MonsterInfo? spawnRecord;
    internal KnifeEffectType effectType;
    internal int lightningTag = -1;
    internal bool isNewbieGuideMonster;
    internal PlayerItem? player;
    internal KnifeItem? dropKnifeItem;

    /// <summary>Number of stage sprites of the type; the stage index is clamped to it.</summary>
    internal int stageSpriteCount;

    private readonly List<Collider2D> lightningCandidates = new();

    public MonsterBase()
    {
        vitality = new Vitality(() =>
        {
            Die(GameObject);
            if (isNewbieGuideMonster) NewbieController.Instance?.newbieMonsterDie();
        });
    }

    public virtual int Stage => currentStage;

    public MonsterState State() => state;

    /// <summary><see cref="State"/> as a delegate made once, for the steering.</summary>
    internal Func<MonsterState> stateGetter => cachedStateGetter ??= State;

    private Func<MonsterState>? cachedStateGetter;

    public void ChangeState(MonsterState value) => state = value;

    public virtual void Init(MonsterInfo info, float direction, PlayerItem? hero)
    {
        monsterInfo = info;
        this.direction = direction;
        player = hero;
        ResetFromInfo(info);
        LoadStageSprites();
        CalculateStage();
        UpdateBloodText();
        ApplyStageSprite();
        UnPause();
    }

    protected virtual void ResetFromInfo(MonsterInfo info)
    {
        vitality.Reset(info.Hp);
        birthBlood = curBlood = info.Hp;
        effectType = KnifeEffectType.None;
        lightningTag = -1;
        Transform.Rotation = direction;
    }

    protected virtual void LoadStageSprites() => stageSpriteCount = MonsterLook.StageCount(this);

    protected override void Update() => vitality.Recover(Time.DeltaTime);

    public virtual void Pause() { }

    public virtual void UnPause() { }

    public void CalculateStage()
    {
        if (stageSpriteCount <= 0)
        {
            currentStage = 0;
            return;
        }
        int stage = (int)MathF.Round((float)blood / birthBlood * monsterInfo.MaxStage);
        currentStage = Math.Clamp(stage, 0, stageSpriteCount - 1);
    }

    protected void ApplyStageSprite()
    {
        if (stageSpriteCount <= 0) return;
        currentStage = Math.Min(currentStage, stageSpriteCount - 1);
        MonsterLook.ShowStage(this, currentStage);
    }

    protected void UpdateBloodText() => MonsterLook.ShowBlood(this, blood);

    public static string FormatBlood(int value) => Vitality.FormatBlood(value, trimZeros: false);

    /// <summary>A knife hit.</summary>
    public virtual void Injured(PlayerItem hero, GameObject source, KnifeEffectType effect, int damage)
    {
        Injured(damage, true);
        if (CheckLeftHp())
        {
            OnHurt(hero, source);
            ShowHitEffects(effect);
        }
    }

    /// <summary>Plain damage (knives, lightning, burning).</summary>
    public virtual void Injured(int damage, bool playSound)
    {
        vitality.RestartRecovery();
        curBlood = blood - damage;
        vitality.Damage(damage);
        UpdateBloodText();
        if (playSound) MonsterLook.PlayHitSound();
    }

    protected virtual void OnHurt(PlayerItem hero, GameObject source)
    {
        KnockBack(source);
        CalculateStage();
        ApplyStageSprite();
        state = MonsterState.Injuring;
        MonsterLook.TriggerInjuring(this);
    }

    /// <summary>Pushes the monster along with the ring of the knife that hit it: the inner ring turns counter-clockwise.</summary>
    protected virtual void KnockBack(GameObject source)
    {
        if (player is null) return;
        bool inside = source.GetComponent<KnifeItem>()?.knife?.knifeType == KnifeType.Inside;
        float degrees = inside ? KNOCK_BACK_DEGREES : -KNOCK_BACK_DEGREES;
        Vector3 pivot = player.Transform.Position;
        Vector3 p = Transform.Position;
        Vector2 offset = new(p.X - pivot.X, p.Y - pivot.Y);
        Vector2 turned = Vector2.Transform(offset, Matrix3x2.CreateRotation(degrees * MathF.PI / 180f));
        Transform.Position = new Vector3(pivot.X + turned.X, pivot.Y + turned.Y, p.Z);
    }

    private void ShowHitEffects(KnifeEffectType effect)
    {
        // The first fire hit of a life sets the burn flag and lights the burn.
        if (effect == KnifeEffectType.Fire && effectType == KnifeEffectType.None)
        {
            effectType = KnifeEffectType.Fire;
            EffectPlayer.Instance.ShowFireEffect(this, null);
        }
        MonsterLook.ShowHit(this);
    }

    /// <summary>True while alive; otherwise the monster dies (by its own hand, as the source) and false.</summary>
    public bool CheckLeftHp() => vitality.CheckLeftHp();

    public void SetNewbieGuideMonster() => isNewbieGuideMonster = true;

    /// <summary>Offers a chain's strike; each chain (tag) strikes a monster once.</summary>
    public bool TryLightning(int tag, int damage, int count)
    {
        if (tag == lightningTag) return false;
        lightningTag = tag;
        Scheduler.Schedule(LIGHTNING_STRIKE_DELAY, () => StrikeLightning(tag, damage, count), this);
        return true;
    }

    private void StrikeLightning(int tag, int damage, int count)
    {
        MonsterLook.ShowLightning(this);
        Injured(damage, false);
        if (blood <= 0)
        {
            // The chain goes on before the death is processed.
            ChainLightning(tag, damage, count + 1);
            CheckLeftHp();
            return;
        }
        Scheduler.Schedule(LIGHTNING_STRIKE_DELAY, () => ChainLightning(tag, damage, count + 1), this);
    }

    public void ChainLightning(int tag, int damage, int count)
    {
        if (count > LIGHTNING_MAX_COUNT) return;
        lightningCandidates.Clear();
        Physics2D.OverlapCircleAll(Transform.Position2D, LIGHTNING_RADIUS, lightningCandidates, LayerMask.Everything);
        CollectionUtils.Shuffle(lightningCandidates);
        foreach (var c in lightningCandidates)
        {
            if (!c.GameObject.CompareTag(Tags.MONSTER)) continue;
            var next = c.GameObject.GetComponent<MonsterBase>();
            if (next is null || !next.TryLightning(tag, damage, count)) continue;
            MonsterLook.ShowLightningLine(this, next);
            break;
        }
        lightningCandidates.Clear();
    }

    /// <summary>The cure aura's heal; the stage is not recomputed.</summary>
    public virtual void Curing(int amount)
    {
        blood += amount;
        curBlood = blood;
        UpdateBloodText();
        ApplyStageSprite();
    }

    public void OpenCureSprite() => GetComponent<MonsterView>()?.ShowCure(true);

    public void CloseCurSprite() => GetComponent<MonsterView>()?.ShowCure(false);

    public virtual void Die(GameObject? source)
    {
        if (state == MonsterState.Deathing) return;
        Vector3 at = Transform.Position;
        Vector3 from = source.IsAlive() ? source!.Transform.Position : at;
        EnterDeathState();
        ShowDeathEffects(at);
        TryDropKnife(at, from, source.IsAlive());
        MonsterLook.PlayDeathSound();
        GameController.CameraShake();
    }

    protected virtual void EnterDeathState()
    {
        state = MonsterState.Deathing;
        MonsterLook.SetDeathing(this);
        if (isNewbieGuideMonster) Destroy(GameObject);
        else MonsterManager.Instance?.RemoveMonster(MonsterPoolKeys.Of(monsterInfo.type), this);
    }

    protected virtual void ShowDeathEffects(Vector3 at) => MonsterLook.ShowDeath(this, at);

    protected virtual void TryDropKnife(Vector3 at, Vector3 from, bool hasSource)
    {
        if (monsterInfo.isDropOut) DropKnife(at, from, hasSource, autoPick: false);
    }

    protected void DropKnife(Vector3 at, Vector3 from, bool hasSource, bool autoPick)
    {
        var template = Resources.Load<ObjectTemplate>(autoPick ? PlayTemplates.INSIDE_KNIFE : PlayTemplates.MARGIN_KNIFE);
        if (template is null) return;
        var parent = MonsterManager.Instance?.Transform;
        var knifeObject = Instantiate(template, parent);
        knifeObject.Transform.Position = at;
        var knife = knifeObject.GetComponent<KnifeItem>();
        dropKnifeItem = knife;
        if (knife is null) return;
        knife.ChangeKnifeSprite(Math.Clamp(PlayerDataManager.Instance.MWeaponTwoId, 0, 100), !autoPick);
        if (!hasSource) return;
        var hero = player;
        knife.Launch(at - from, autoPick && hero is not null ? () => hero.AddInsideKnife(knife) : null);
    }
}
