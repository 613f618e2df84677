using System.Numerics;
using System.Runtime.CompilerServices;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Whirlblade.Engine.Physics;

/// <summary>
/// The one place where our units and vectors meet Aether's: one world unit is one metre, our angles are
/// degrees counter-clockwise, Aether's are radians.
/// </summary>
internal static class AetherConvert
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float RadiansToDegrees = 180f / MathF.PI;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static AVector2 ToAether(Vector2 v) => new(v.X, v.Y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 ToNumerics(AVector2 v) => new(v.X, v.Y);

    /// <summary>The rigid pose (rotation then translation) a body takes from a transform.</summary>
    public static Matrix3x2 InversePose(Vector2 position, float radians)
    {
        var inverse = Matrix3x2.CreateRotation(-radians);
        // Translation −p·R(−θ), written out to avoid a second matrix product.
        inverse.M31 = -(position.X * inverse.M11 + position.Y * inverse.M21);
        inverse.M32 = -(position.X * inverse.M12 + position.Y * inverse.M22);
        return inverse;
    }
}
