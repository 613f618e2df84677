/*
 * Tests the steering probe's decision without a physics world. Box builds a ray function for a
 * single rectangle, and IsBlocked calls it in place of a real ray cast, so every hit follows from
 * plain geometry.
 */
using System.Numerics;

namespace Whirlblade.Game.Tests.Player;

public class SteeringProbeTests
{
    /// <summary>Ray against one axis-aligned box (slab test).</summary>
    private static SteeringProbe.RayHit Box(Vector2 min, Vector2 max) => (o, d, len) =>
    {
        float t0 = 0, t1 = len;
        for (int axis = 0; axis < 2; axis++)
        {
            float oa = axis == 0 ? o.X : o.Y, da = axis == 0 ? d.X : d.Y;
            float lo = axis == 0 ? min.X : min.Y, hi = axis == 0 ? max.X : max.Y;
            // A ray parallel to this axis's edges would divide by zero: it misses if it starts
            // outside them, otherwise this axis sets no limit.
            if (MathF.Abs(da) < 1e-6f)
            {
                if (oa < lo || oa > hi) return false;
                continue;
            }
            float a = (lo - oa) / da, b = (hi - oa) / da;
            if (a > b) (a, b) = (b, a);
            t0 = MathF.Max(t0, a);
            t1 = MathF.Min(t1, b);
            if (t0 > t1) return false;
        }
        return true;
    };

    [Fact]
    public void A_short_move_towards_a_wall_close_ahead_is_refused_by_the_half_unit_centre_probe()
    {
        var wall = Box(new Vector2(-5, 0.4f), new Vector2(5, 1));

        // The wall is 0.4 away and the move is 0.2 long, so only the longer probe meets it; moving
        // away from the same wall is free.
        Assert.True(SteeringProbe.IsBlocked(Vector2.Zero, new Vector2(0, 0.2f), wall));
        Assert.False(SteeringProbe.IsBlocked(Vector2.Zero, new Vector2(0, -0.2f), wall));
    }

    [Fact]
    public void A_move_that_grazes_a_wall_with_one_side_of_the_body_is_refused()
    {
        // Post just right of the centre line: the centre ray passes, the right side ray (x + 0.4) hits it.
        var post = Box(new Vector2(0.25f, 1), new Vector2(0.6f, 1.5f));

        Assert.True(SteeringProbe.IsBlocked(Vector2.Zero, new Vector2(0, 2), post));
        // Starting 0.3 further left puts the right side ray at x = 0.1, clear of the post's edge
        // at 0.25.
        Assert.False(SteeringProbe.IsBlocked(new Vector2(-0.3f, 0), new Vector2(-0.3f, 2), post));
    }

    [Fact]
    public void A_free_move_is_allowed()
    {
        // The box lies on the line of the move, but its corner is about 5.66 away while the move
        // is about 1.41 long.
        var far = Box(new Vector2(4, 4), new Vector2(5, 5));

        Assert.False(SteeringProbe.IsBlocked(Vector2.Zero, new Vector2(1, 1), far));
    }
}
