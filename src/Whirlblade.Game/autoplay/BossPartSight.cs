using System.Numerics;
using Whirlblade.Engine;

/// <summary>
/// A boss part as the autoplayer sees it: where its body is and how big, whether it shows that it can be
/// hurt (its hit points are on show; the snake's hurtable part also pulses its outline) and whether it
/// is the snake's head, which steers at the hero.
/// </summary>
internal readonly record struct BossPartSight(Vector2 At, float Radius, bool Hurtable, bool IsHead)
{
    public static BossPartSight Of(GameObject part)
    {
        // Only a part that shows hit points of its own is hunted: an axe of the blade boss passes its hits
        // on to the boss, but it spins too fast to be met, and shows none.
        var boss = part.GetComponent<BossBase>();
        var (at, radius) = SeenBody.Of(part);
        return new BossPartSight(at, radius, boss is not null && ShowsHitPoints(boss), part.GetComponent<SnakeBoss>() is not null);
    }

    private static bool ShowsHitPoints(BossBase boss) => boss.bloodTxt is { } label && label.GameObject.ActiveInHierarchy;
}
