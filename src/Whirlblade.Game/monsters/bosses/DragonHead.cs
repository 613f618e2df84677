using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Animation;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.Tweening;

/// <summary>
/// The dragon boss: a head fixed at the top centre whose animation spits monsters in fans and bursts
/// and breathes gas. The animation calls <see cref="EnterComplete"/>, <see cref="Attack"/> and
/// <see cref="Flame"/> at its key frames.
/// </summary>
internal class DragonHead : BossBase
{
    public const string TIPS = "Beware of the monsters the Boss spits out!";
    public const string DERIVED_KEY = "DragonDerived";
    public const string GAS_TRIGGER = "GasPlay";

    /// <summary>The level whose spat monsters are much tougher.</summary>
    public const int HARD_LEVEL = 40;

    public const float BURST_INTERVAL = 0.5f;
    public const int BURST_COUNT = 5;
    public const int SIDE_COUNT = 3;
    public const float TINT_IN = 0.2f;
    public const float TINT_OUT = 0.4f;

    /// <summary>Hit effects show this far below the hit position.</summary>
    public const float HIT_EFFECT_DROP = 1f;

    public static readonly float[] FAN_OF_5 = [120, 150, 180, 210, 240];
    public static readonly float[] FAN_OF_7 = [120, 140, 160, 180, 200, 220, 240];

    internal Transform? createPoint;
    internal Animator? animator;
    internal SpriteRenderer? headRenderer;
    internal Color injuringColor = new(1f, 0.45f, 0.4f, 1f);
    internal int attackNum = 1;
    internal float targetAngle = 180;
    internal int[] hp = [120, 180];
    internal int[] hp2 = [800, 900];
    internal int[] stage = [7, 7];
    internal float[] speed = [2, 3];
    internal List<Animator> gasList = new();
    internal Sequence? mainTween;

    public override int Stage => 1;

    public override void Init(BossInfo info, PlayerItem? hero, int index)
    {
        base.Init(info, hero, index);
        var p = Transform.Position;
        Transform.Position = new Vector3(0, p.Y, 0);
        UnAvailable();
    }

    /// <summary>End of the entrance clip: hold the animation until the warning is closed.</summary>
    public void EnterComplete()
    {
        if (animator is not null) animator.Enabled = false;
        ShowBossWarning(TIPS, Available);
    }

    public override void Available()
    {
        base.Available();
        if (animator is not null) animator.Enabled = true;
    }

    public override void Pause()
    {
        base.Pause();
        if (animator is not null) animator.Enabled = false;
    }

    public override void UnPause()
    {
        base.UnPause();
        if (animator is not null) animator.Enabled = true;
    }

    /// <summary>The next attack of the cycle: fan of 5, burst of 5, fan of 5, fan of 7, three side pairs.</summary>
    public void Attack()
    {
        switch (attackNum)
        {
            case 1:
                Fan(FAN_OF_5);
                break;
            case 2:
                targetAngle = 180;
                for (int i = 1; i <= BURST_COUNT; i++) Invoke(DerivedMonster, i * BURST_INTERVAL);
                break;
            case 3:
                Fan(FAN_OF_5);
                break;
            case 4:
                Fan(FAN_OF_7);
                break;
            case 5:
                for (int i = 1; i <= SIDE_COUNT; i++) Invoke(CreateSide, i * BURST_INTERVAL);
                break;
            default:
                attackNum = 1;
                Fan(FAN_OF_5);
                break;
        }
        attackNum++;
    }

    private void Fan(float[] angles)
    {
        foreach (float angle in angles)
        {
            targetAngle = angle;
            DerivedMonster();
        }
    }

    public void CreateSide()
    {
        targetAngle = 120;
        DerivedMonster();
        targetAngle = 240;
        DerivedMonster();
    }

    /// <summary>Spits one monster from the mouth at <see cref="targetAngle"/>; 180 is straight down.</summary>
    public void DerivedMonster()
    {
        var registry = MonsterManager.Instance;
        if (registry is null || registry.monsterBossDie) return;
        var monster = ObjectPool.Instance.PopItem(DERIVED_KEY);
        Vector3 mouth = createPoint is null ? Transform.Position : Transform.TransformPoint(createPoint.LocalPosition);
        monster.Transform.SetParent(null, true);
        monster.Transform.Position = mouth;
        bool hard = PlayerDataManager.Instance.MLevel == HARD_LEVEL;
        var info = new MonsterInfo(MonsterType.DragonDerived, hard ? hp2 : hp, stage, speed);
        monster.Init(info, targetAngle, player);
        registry.HaveBirthOneMonster(monster);
    }

    public void Flame()
    {
        foreach (var gas in gasList) gas.SetTrigger(GAS_TRIGGER);
    }

    protected override void ShowInjuringEffect(PlayerItem hero, Vector3 at, KnifeEffectType effect)
    {
        base.ShowInjuringEffect(hero, at - new Vector3(0, HIT_EFFECT_DROP, 0), effect);
        if (headRenderer is null) return;
        mainTween?.Complete();
        var head = headRenderer;
        mainTween = Tween.Sequence()
            .Append(head.DoColor(injuringColor, TINT_IN))
            .Append(head.DoColor(Color.White, TINT_OUT));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        mainTween?.Kill();
    }
}
