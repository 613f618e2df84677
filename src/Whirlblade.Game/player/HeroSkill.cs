using Core;
using Whirlblade.Engine;
using Whirlblade.Engine.Physics;

/// <summary>The equipped hero's skill: fire-marked outer knives, or a chain lightning charged on a timer.</summary>
public sealed class HeroSkill
{
    public const float LIGHTNING_SKILL_TIME = 2f;
    public const float LIGHTNING_RADIUS = 6f;
    public const float LIGHTNING_STRIKE_DELAY = 0.5f;
    public const float LIGHTNING_LINE_TIME = 0.2f;

    internal SkillType playerSkillType;
    internal KnifeEffectType marginKnifeEffect;
    internal KnifeEffectType insideKnifeEffect;
    internal int lightningTag;
    internal float skillTime;
    internal bool isHaveSkill;
    internal LightningBuff? lightning;

    private readonly PlayerItem hero;
    private readonly Action strikeLightning;
    private readonly List<Collider2D> lightningCandidates = new();

    public HeroSkill(PlayerItem hero)
    {
        this.hero = hero;
        strikeLightning = StrikeLightning;
    }

    /// <summary>The skill of hero <paramref name="id"/> (already clamped): fire knives for 2, the timed lightning for 3.</summary>
    public void Setup(int id)
    {
        playerSkillType = SkillType.None;
        marginKnifeEffect = insideKnifeEffect = KnifeEffectType.None;
        isHaveSkill = false;
        switch (id)
        {
            case 2:
                playerSkillType = SkillType.Fire;
                marginKnifeEffect = KnifeEffectType.Fire;
                break;
            case 3:
                playerSkillType = SkillType.Lightning;
                skillTime = LIGHTNING_SKILL_TIME;
                isHaveSkill = true;
                lightning ??= EffectPlayer.Instance.ShowLightningEffect(hero.Transform, null, false);
                lightning.GameObject.SetActive(false);
                break;
        }
    }

    public void Step(float dt)
    {
        if (!isHaveSkill) return;
        if (skillTime <= 0) ChargeLightning();
        else skillTime -= dt;
    }

    /// <summary>Shows the charge and strikes half a second later.</summary>
    public void ChargeLightning()
    {
        if (playerSkillType != SkillType.Lightning) return;
        skillTime = LIGHTNING_SKILL_TIME;
        lightning?.GameObject.SetActive(true);
        Scheduler.Schedule(LIGHTNING_STRIKE_DELAY, strikeLightning, hero);
    }

    /// <summary>
    /// Offers a new chain to the monsters in range in random order; the first to take it is struck. With
    /// none the charge stays shown and the countdown runs on.
    /// </summary>
    public void StrikeLightning()
    {
        if (hero.isGameOver) return;
        lightningCandidates.Clear();
        Physics2D.OverlapCircleAll(hero.Transform.Position2D, LIGHTNING_RADIUS, lightningCandidates, LayerMask.Everything);
        CollectionUtils.Shuffle(lightningCandidates);
        int damage = PlayerDataManager.Instance.MWeaponOneDamage;
        for (int i = 0; i < lightningCandidates.Count; i++)
        {
            var candidate = lightningCandidates[i];
            if (!candidate.GameObject.CompareTag(Tags.MONSTER)) continue;
            lightningTag++;
            var monster = candidate.GameObject.GetComponent<MonsterBase>();
            if (monster is null || !monster.TryLightning(lightningTag, damage, 1)) continue;
            lightning?.GameObject.SetActive(false);
            skillTime = LIGHTNING_SKILL_TIME;
            UVChainLightning.Instance?.ShowLightning(hero.Transform, monster.Transform, LIGHTNING_LINE_TIME);
            break;
        }
        lightningCandidates.Clear();
    }
}
