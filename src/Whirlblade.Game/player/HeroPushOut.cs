using System.Numerics;
using Events;
using Whirlblade.Engine;
using Whirlblade.Engine.Physics;
using Whirlblade.Engine.Rendering;

/// <summary>
/// Finds where a round body stuck in walls or obstacles, or outside the terrain outline, gets free:
/// the nearest spot on rings of growing radius around it where the body, with a thin skin, touches
/// neither and stands inside the terrain.
/// </summary>
internal sealed class HeroPushOut
{
    /// <summary>Clearance kept from the geometry, so that the next step's scroll does not catch the body at once.</summary>
    public const float SKIN = 0.03f;
    public const float RING_STEP = 0.05f;
    public const float REACH = 4f;
    public const int DIRECTIONS = 24;

    private readonly Collider2D[] overlaps = new Collider2D[4];
    private readonly Action<bool> outsideReply;
    private bool outside;

    // The ring of search directions, worked out once: a stuck hero searches every physics step.
    private static readonly Vector2[] Directions = MakeDirections();

    public HeroPushOut() => outsideReply = o => outside = o;

    private static Vector2[] MakeDirections()
    {
        var directions = new Vector2[DIRECTIONS];
        for (int k = 0; k < DIRECTIONS; k++)
        {
            float a = 2 * MathF.PI * k / DIRECTIONS;
            directions[k] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return directions;
    }

    /// <summary>True when the body at <paramref name="at"/> is stuck and a free spot was found within reach.</summary>
    public bool TryFindFree(Vector2 at, float radius, out Vector2 free)
    {
        free = at;
        if (IsFree(at, radius)) return false;
        for (float d = RING_STEP; d <= REACH; d += RING_STEP)
        {
            for (int k = 0; k < DIRECTIONS; k++)
            {
                var candidate = at + d * Directions[k];
                if (!IsFree(candidate, radius + SKIN)) continue;
                free = candidate;
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The body touches no wall or obstacle, stands inside the terrain (when a terrain answers) and inside the
    /// view (when there is a camera): a spot past the view's edge walls is one the hero could not steer back from.
    /// </summary>
    public bool IsFree(Vector2 at, float radius)
    {
        if (!InView(at)) return false;
        if (Physics2D.OverlapCircleAll(at, radius, overlaps, WallQuery.WallAndObstacleMask) > 0) return false;
        outside = false;
        PilotEvents.CheckOut.Invoke(at, outsideReply);
        return !outside;
    }

    private static bool InView(Vector2 at)
    {
        if (Camera.Main is null) return true;
        Vector2 lo = CameraView.BottomLeft, hi = CameraView.TopRight;
        return at.X >= lo.X && at.X <= hi.X && at.Y >= lo.Y && at.Y <= hi.Y;
    }
}
