/*
 * Owns the knives on the hero's outer (margin) and inner (inside) rings and the two pivots that
 * carry them. CollectKnives fills the lists from the pivots' children, and Setup then arms and
 * places them, so it must come second. During play AddKnife and AddInsideKnife extend a ring and
 * deal its slots again, while Turn rotates only the pivots and the knives ride along as children.
 * Open and Collapse scale the pivots for revive, death and take-off. A knife's list index is its
 * slot, so list order and count decide the layout.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Tweening;

/// <summary>The hero's two counter-turning knife rings: their knives, radii, set-up, growth, turning, opening and collapsing.</summary>
public sealed class HeroRings
{
    public const float ROTATE_SPEED = 300f;
    public const float MARGIN_KNIFE_SPEED = 4f;
    public const float INSIDE_KNIFE_SPEED = 3f;

    internal Transform? marginKnivesTransform;
    internal Transform? insideKnivesTransform;
    public readonly List<KnifeItem> marginKnives = new();
    public readonly List<KnifeItem> insideKnives = new();
    internal float marginRadius = PlayerItem.START_MARGIN_RADIUS;
    internal float insideRadius = PlayerItem.START_INSIDE_RADIUS;
    internal float rotateSpeed = ROTATE_SPEED;
    internal float rotateSpeedRate = 1f;
    internal bool isHaveInsideKnife;

    private readonly PlayerItem hero;

    public HeroRings(PlayerItem hero) => this.hero = hero;

    /// <summary>Takes the knives the template put under each pivot, in slot order.</summary>
    public void CollectKnives()
    {
        Collect(marginKnivesTransform, marginKnives);
        Collect(insideKnivesTransform, insideKnives);
    }

    private static void Collect(Transform? pivot, List<KnifeItem> into)
    {
        // Cleared first, so collecting again does not list a knife twice.
        into.Clear();
        if (pivot is null) return;
        for (int i = 0; i < pivot.ChildCount; i++)
        {
            var knife = pivot.GetChild(i).GetComponent<KnifeItem>();
            // Children without a KnifeItem are skipped and take no slot, so a knife's slot can be
            // lower than its child index.
            if (knife is not null) into.Add(knife);
        }
    }

    /// <summary>Start of a run: both rings at their start radii, armed with the hero's damage; no hero, no inner ring.</summary>
    public void Setup(int heroId, bool haveInside, KnifeEffectType marginEffect, KnifeEffectType insideEffect)
    {
        // AddKnife enlarges this radius during play, so a new run has to put it back.
        marginRadius = PlayerItem.START_MARGIN_RADIUS;
        insideRadius = PlayerItem.START_INSIDE_RADIUS;
        isHaveInsideKnife = haveInside;
        var stats = PlayerDataManager.Instance;
        SetupRingKnives(marginKnives, heroId, KnifeType.Margin, stats.MWeaponOneDamage, marginEffect, marginRadius);
        if (haveInside)
        {
            SetupRingKnives(insideKnives, heroId, KnifeType.Inside, stats.MWeaponTwoDamage, insideEffect, insideRadius);
            return;
        }
        // The knives are destroyed and the list emptied together, so later loops over the ring
        // meet no destroyed knife. The hidden pivot stays, and AddInsideKnife can switch it on
        // again.
        foreach (var k in insideKnives) EngineObject.Destroy(k.GameObject);
        insideKnives.Clear();
        insideKnivesTransform?.GameObject.SetActive(false);
    }

    private void SetupRingKnives(List<KnifeItem> ring, int heroId, KnifeType type, int damage, KnifeEffectType effect, float radius)
    {
        for (int i = 0; i < ring.Count; i++)
        {
            var record = new Knife
            {
                id = heroId,
                knifeType = type,
                damage = damage,
                speed = type == KnifeType.Margin ? MARGIN_KNIFE_SPEED : INSIDE_KNIFE_SPEED,
            };
            ring[i].InitKnife(hero, record, effect);
            ring[i].InitMove(KnifeRing.SlotPosition(i, ring.Count, radius), KnifeRing.SlotAngle(i, ring.Count), false);
        }
    }

    /// <summary>A dropped knife joins the outer ring, which grows; knives gained in play never burn.</summary>
    public void AddKnife(KnifeItem knife, int heroId)
    {
        knife.Transform.SetParent(marginKnivesTransform);
        // The id is held to 0 to 100: 130 becomes 100 and -1 becomes 0. Setup passes its hero id
        // on unclamped.
        var record = new Knife
        {
            id = Math.Clamp(heroId, 0, 100),
            knifeType = KnifeType.Margin,
            damage = PlayerDataManager.Instance.MWeaponOneDamage,
            speed = MARGIN_KNIFE_SPEED,
        };
        knife.InitKnife(hero, record, KnifeEffectType.None);
        knife.UnActivateKnife();
        marginKnives.Add(knife);
        // Runs after the knife is added, so the count includes it: a sixth knife passes 6. The
        // result is stored and is the starting radius for the next pick-up.
        marginRadius = KnifeRing.GrownRadius(marginRadius, marginKnives.Count);
        Layout(marginKnives, marginRadius);
    }

    public void AddInsideKnife(KnifeItem knife)
    {
        // Open reads this flag, so without it the next revive would hide the ring again.
        isHaveInsideKnife = true;
        insideKnivesTransform?.GameObject.SetActive(true);
        knife.Transform.SetParent(insideKnivesTransform);
        var record = new Knife { id = 0, knifeType = KnifeType.Inside, damage = PlayerDataManager.Instance.MWeaponTwoDamage, speed = INSIDE_KNIFE_SPEED };
        knife.InitKnife(hero, record, KnifeEffectType.None);
        insideKnives.Add(knife);
        // The inner radius does not grow; only the slots are dealt again for the new count.
        Layout(insideKnives, insideRadius);
    }

    private static void Layout(List<KnifeItem> ring, float radius)
    {
        // Every knife is placed again because a slot depends on the ring's count. Each keeps its
        // own IsAddingKnife, where set-up passes false.
        for (int i = 0; i < ring.Count; i++)
            ring[i].InitMove(KnifeRing.SlotPosition(i, ring.Count, radius), KnifeRing.SlotAngle(i, ring.Count), ring[i].IsAddingKnife);
    }

    /// <summary>One rendered frame of turning: outer clockwise, inner the other way.</summary>
    public void Turn(float timeScale, float deltaTime)
    {
        float turn = KnifeRing.OuterTurn(timeScale, rotateSpeed, rotateSpeedRate, deltaTime);
        if (marginKnivesTransform is not null) marginKnivesTransform.LocalRotation = KnifeRing.Turned(marginKnivesTransform.LocalRotation, turn);
        // The same amount with the sign reversed, so speed changes affect both rings equally.
        if (insideKnivesTransform is not null) insideKnivesTransform.LocalRotation = KnifeRing.Turned(insideKnivesTransform.LocalRotation, -turn);
    }

    public void Open(float duration, Action? onOpened)
    {
        // With either pivot missing nothing opens and onOpened is not called.
        if (marginKnivesTransform is null || insideKnivesTransform is null) return;
        marginKnivesTransform.GameObject.SetActive(true);
        insideKnivesTransform.GameObject.SetActive(isHaveInsideKnife);
        // Matches the scale at which Collapse ends, so the rings grow from where they shrank to.
        marginKnivesTransform.LocalScale = new Vector3(0.1f);
        insideKnivesTransform.LocalScale = new Vector3(0.1f);
        marginKnivesTransform.DoScale(1f, duration);
        // The callback hangs on the inner pivot's tween, even when that ring is hidden for lack of
        // knives.
        insideKnivesTransform.DoScale(1f, duration).OnComplete(onOpened);
    }

    public void Collapse(float duration, Action? onCollapsed)
    {
        // As in Open, a missing pivot means no animation and no callback.
        if (marginKnivesTransform is null || insideKnivesTransform is null) return;
        // Held in locals so the delayed callbacks hide the pivots that were shrunk, even if the
        // fields change meanwhile.
        var outer = marginKnivesTransform;
        var inner = insideKnivesTransform;
        // Hidden only once shrunk; Open has to activate the pivot again.
        outer.DoScale(0.1f, duration).OnComplete(() => outer.GameObject.SetActive(false));
        inner.DoScale(0.1f, duration).OnComplete(() =>
        {
            inner.GameObject.SetActive(false);
            onCollapsed?.Invoke();
        });
    }

    /// <summary>Shows one ring and hides the other (the upgrade views).</summary>
    public void ShowOnly(bool margin)
    {
        marginKnivesTransform?.GameObject.SetActive(margin);
        // Does not look at isHaveInsideKnife, so the inner pivot is shown in its upgrade view even
        // when that flag is false.
        insideKnivesTransform?.GameObject.SetActive(!margin);
    }

    public void ShowHeroKnives(int heroId)
    {
        foreach (var knife in insideKnives) knife.ChangeKnifeSprite(heroId, false);
        // The second argument tells the rings apart: true for outer, false for inner.
        foreach (var knife in marginKnives) knife.ChangeKnifeSprite(heroId, true);
    }
}
