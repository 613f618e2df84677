using System.Numerics;
using Whirlblade.Engine;

/// <summary>
/// How far each thing on the field moved since the last look: the motion a player sees. A thing seen
/// for the first time, or one that jumped (a pooled monster brought back elsewhere), has not moved.
/// </summary>
internal sealed class MotionMemory
{
    public const float MAX_STEP = 1f;

    // Sized for a full swarm up front: growing them mid-level would allocate in the frame loop.
    private Dictionary<GameObject, Vector2> last = new(256), now = new(256);

    /// <summary>The displacement since the last look, remembering where the thing is for the next one.</summary>
    public Vector2 Moved(GameObject thing, Vector2 at)
    {
        now[thing] = at;
        if (!last.TryGetValue(thing, out Vector2 before)) return Vector2.Zero;
        Vector2 step = at - before;
        return step.LengthSquared() > MAX_STEP * MAX_STEP ? Vector2.Zero : step;
    }

    /// <summary>Ends a look: what was not seen in it is forgotten.</summary>
    public void EndLook()
    {
        (last, now) = (now, last);
        now.Clear();
    }

    public void Forget()
    {
        last.Clear();
        now.Clear();
    }
}
