using System.Numerics;

/// <summary>
/// Something the hero's body must not touch, as the autoplayer weighs it: a body at <see cref="At"/> that
/// its motion carries along <see cref="Sweep"/> in the next moments, to be kept <see cref="KeepOut"/> away
/// from the hero's centre (its radius, the hero's and the clearance wanted).
/// </summary>
internal readonly record struct Threat(Vector2 At, Vector2 Sweep, float KeepOut)
{
    /// <summary>How much room a hero at <paramref name="p"/> has from this threat's way: negative inside it.</summary>
    public float Room(Vector2 p)
    {
        Vector2 nearest = At;
        float len = Sweep.Length();
        if (len > 1e-4f)
        {
            Vector2 dir = Sweep / len;
            nearest += dir * Math.Clamp(Vector2.Dot(p - At, dir), 0, len);
        }
        return Vector2.Distance(p, nearest) - KeepOut;
    }
}
