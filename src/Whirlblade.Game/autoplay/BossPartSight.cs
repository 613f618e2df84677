using System.Numerics;
using Whirlblade.Engine;

/// <summary>
/// A boss part as the autoplayer sees it: where its body is and how big, whether it shows that it can be
/// hurt (its hit points are on show; the snake's hurtable part also pulses its outline) and whether it
/// is the snake's head, which steers at the hero. Parts that spin about their boss (the blade's axes) are
/// seen together as the disc they sweep, an orbit, whose rim the outer ring cuts to hurt the boss.
/// </summary>
internal readonly record struct BossPartSight(Vector2 At, float Radius, bool Hurtable, bool IsHead, bool IsOrbit = false)
{
    public static BossPartSight Of(GameObject part)
    {
        var boss = part.GetComponent<BossBase>();
        var (at, radius) = SeenBody.Of(part);
        return new BossPartSight(at, radius, boss is not null && ShowsHitPoints(boss), part.GetComponent<SnakeBoss>() is not null);
    }

    /// <summary>The disc that a part spinning about <paramref name="boss"/> sweeps, as far as that part reaches.</summary>
    public static BossPartSight Orbit(BossBase boss, GameObject part)
    {
        var (centre, _) = SeenBody.Of(boss.GameObject);
        var (at, radius) = SeenBody.Of(part);
        return new BossPartSight(centre, Vector2.Distance(centre, at) + radius, ShowsHitPoints(boss), false, true);
    }

    /// <summary>How far from its centre the hero stands to cut this with an outer ring of the given reach.</summary>
    public float CutDistance(float reach) => IsOrbit ? Radius + reach * 0.8f : reach + Radius * 0.5f;

    private static bool ShowsHitPoints(BossBase boss) => boss.bloodTxt is { } label && label.GameObject.ActiveInHierarchy;
}
