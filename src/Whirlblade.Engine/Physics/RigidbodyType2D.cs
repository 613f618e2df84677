namespace Whirlblade.Engine.Physics;

/// <summary>How a <see cref="Rigidbody2D"/> moves.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by forces, velocity and collisions; writes its pose back to the transform.</summary>
    Dynamic,

    /// <summary>Follows its transform (or its own velocity); never pushed by collisions.</summary>
    Kinematic,

    /// <summary>Never moves by physics; follows its transform when the transform is moved.</summary>
    Static,
}
