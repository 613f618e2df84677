using System.Numerics;

/// <summary>Slot geometry of the hero's two knife rings and the outer ring's growth.</summary>
internal static class KnifeRing
{
    /// <summary>Outer radius growth per knife added in play.</summary>
    public const float MARGIN_ADDED_RADIUS = 0.075f;

    /// <summary>Extra growth per added knife once the outer ring holds this many.</summary>
    public const int CROWDED_RING_COUNT = 9;
    public const float CROWDED_ADDED_RADIUS = 0.025f;

    /// <summary>Local position of slot i of n at radius r: evenly spaced, counter-clockwise from +x.</summary>
    public static Vector3 SlotPosition(int i, int n, float r)
    {
        float theta = 2 * MathF.PI * i / n;
        return new Vector3(r * MathF.Cos(theta), r * MathF.Sin(theta), 0);
    }

    public static float SlotAngle(int i, int n) => 360f * i / n;

    /// <summary>The outer radius after a knife joined a ring that now holds <paramref name="countAfterAdd"/> knives.</summary>
    public static float GrownRadius(float radius, int countAfterAdd)
    {
        radius += MARGIN_ADDED_RADIUS;
        if (countAfterAdd >= CROWDED_RING_COUNT) radius += CROWDED_ADDED_RADIUS;
        return radius;
    }

    /// <summary>
    /// <paramref name="degrees"/> turned by <paramref name="turn"/>, kept within (−180, 180]: a ring turns
    /// for the whole level, and an angle left to grow loses precision (after two minutes the knives'
    /// poses drifted apart from their bodies', and their shapes were rebuilt every step).
    /// </summary>
    public static float Turned(float degrees, float turn)
    {
        float a = (degrees + turn) % 360f;
        if (a > 180f) a -= 360f;
        else if (a <= -180f) a += 360f;
        return a;
    }

    /// <summary>Degrees the outer pivot turns this frame (negative: clockwise); the inner one turns the opposite way.</summary>
    public static float OuterTurn(float timeScale, float rotateSpeed, float rotateSpeedRate, float deltaTime) =>
        -(timeScale * rotateSpeed * rotateSpeedRate * deltaTime);
}
