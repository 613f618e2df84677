/*
 * Runs a knife through its states: lying on the field without an owner, tossed, joining a ring, or
 * turning in its slot. playerItem tells a ring knife from a field knife, and IsAddingKnife mutes
 * the knife's own trigger handling during a toss or a join. A field knife that touches an active
 * ring knife takes over its owner and calls AddKnife; InitMove then brings a knife to its slot.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Physics;
using Whirlblade.Engine.Tweening;

/// <summary>
/// A knife: a ring member that damages what it touches, or an ownerless knife lying on the field that
/// joins the outer ring when the hero or an active ring knife touches it.
/// </summary>
public class KnifeItem : Behaviour
{
    public const float MARGIN_BASE_ANGLE = -75f;
    public const float INSIDE_BASE_ANGLE = -90f;
    public const float LAUNCH_FORCE = 200f;
    public const float LAUNCH_TORQUE = 100f;
    public const float LAUNCH_TIME = 0.5f;

    internal Knife? knife;
    internal PlayerItem? playerItem;
    internal KnifeEffectType effectType;
    internal KnifeLook? look;

    /// <summary>
    /// Also selects the toss in InitMove, so it must be set before a joining knife is placed.
    /// </summary>
    public bool IsAddingKnife { get; set; }

    public PlayerItem? GetPlayerItem() => playerItem;

    protected override void Awake() => look ??= GetComponent<KnifeLook>();

    public void InitKnife(PlayerItem? owner, Knife value, KnifeEffectType effect)
    {
        playerItem = owner;
        knife = value;
        effectType = effect;
        look?.ShowHero(value.id, value.knifeType == KnifeType.Margin);
    }

    public void ChangeKnifeSprite(int heroId, bool margin) => look?.ShowHero(heroId, margin);

    public void ActivateKnife() => IsAddingKnife = false;

    public void UnActivateKnife() => IsAddingKnife = true;

    private float BaseAngle => knife?.knifeType == KnifeType.Inside ? INSIDE_BASE_ANGLE : MARGIN_BASE_ANGLE;

    /// <summary>Moves the knife into a ring slot: at once, by a short glide, or, while joining, by a toss with a whole turn.</summary>
    public void InitMove(Vector3 slotPosition, float slotAngle, bool animate)
    {
        // For an inner knife in slot 1 of 4, -90 + 90 gives 0 degrees.
        float endAngle = BaseAngle + slotAngle;
        if (!animate)
        {
            Transform.LocalPosition = slotPosition;
            Transform.LocalRotation = endAngle;
            return;
        }
        // Ends the tweens still running on this transform, so that two moves do not compete for
        // it. A knife interrupted while joining still has its flag set and starts the toss again.
        Transform.DoKill();
        if (IsAddingKnife)
        {
            bool inside = knife?.knifeType == KnifeType.Inside;
            var join = Tween.Sequence();
            join.Append(Transform.DoLocalJump(slotPosition, inside ? 10f : 1f, 1, 1f));
            join.Join(Transform.DoLocalRotate(endAngle - 360f, 1f, RotateMode.FastBeyond360));
            if (!inside && look is not null)
            {
                join.AppendInterval(0.05f);
                join.AppendCallback(look.StartGlowFlash);
                join.Append(look.GlowFlash());
            }
            // The knife deals damage only from here on: after 1 s for an inner knife, about 1.6 s
            // for an outer one with its pause and glow flash.
            join.SetTarget(Transform).OnComplete(ActivateKnife);
            return;
        }
        var glide = Tween.Sequence();
        glide.Append(Transform.DoLocalMove(slotPosition, 0.15f));
        glide.Append(Transform.DoLocalRotate(endAngle, 0.15f));
        glide.SetTarget(Transform);
    }

    /// <summary>Throws a freshly dropped knife; it bounces off walls for half a second, then lies still.</summary>
    public void Launch(Vector3 direction, Action? onLanded)
    {
        // Mutes the knife while it is a solid body; the callback clears this before Settle makes
        // it a trigger again and onLanded runs.
        IsAddingKnife = true;
        KnifePhysics.Toss(this, new Vector2(direction.X, direction.Y) * LAUNCH_FORCE, LAUNCH_TORQUE);
        Invoke(() =>
        {
            IsAddingKnife = false;
            KnifePhysics.Settle(this);
            onLanded?.Invoke();
        }, LAUNCH_TIME);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (IsAddingKnife) return;
        var otherObject = other.GameObject;
        if (playerItem is not null)
        {
            // The cast drops the fraction, so 12.9 deals 12; without a knife record the damage is
            // 0.
            int damage = (int)(knife?.damage ?? 0);
            if (otherObject.CompareTag(Tags.MONSTER))
            {
                otherObject.GetComponent<MonsterBase>()?.Injured(playerItem, GameObject, effectType, damage);
            }
            else if (otherObject.CompareTag(Tags.BOSS))
            {
                // A boss part without a BossBase of its own passes the hit on through its
                // BossLink.
                var boss = otherObject.GetComponent<BossBase>() ?? otherObject.GetComponent<BossLink>()?.boss;
                boss?.Injured(playerItem, GameObject, effectType, damage);
            }
            return;
        }
        if (!otherObject.CompareTag(Tags.KNIFE)) return;
        // Set before the owner's AddKnife call and taken back below if the other knife has no
        // owner or is still joining.
        IsAddingKnife = true;
        var ringKnife = otherObject.GetComponent<KnifeItem>();
        if (ringKnife?.playerItem is not null && !ringKnife.IsAddingKnife)
        {
            playerItem = ringKnife.playerItem;
            playerItem.AddKnife(this);
        }
        else IsAddingKnife = false;
    }
}
