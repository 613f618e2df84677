using System.Numerics;
using Whirlblade.Engine;

/// <summary>Keeps a shadow one unit from its object, on the side away from the light point.</summary>
internal class AdjustShadow : Behaviour
{
    /// <summary>The light point; the world origin, as nothing moves it.</summary>
    public static readonly Vector3 lightSourcePos = Vector3.Zero;

    internal Transform? shadow;
    internal Vector3 offset;

    protected override void Start()
    {
        if (shadow is not null) offset = shadow.Position - Transform.Position;
    }

    protected override void Update()
    {
        if (shadow is not null) shadow.Position = ShadowPosition(Transform.Position);
    }

    public static Vector3 ShadowPosition(Vector3 own)
    {
        var away = own - lightSourcePos;
        return away.LengthSquared() > 0 ? own + Vector3.Normalize(away) : own;
    }
}
