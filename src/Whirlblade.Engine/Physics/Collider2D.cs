namespace Whirlblade.Engine.Physics;

/// <summary>Base of the 2D colliders.</summary>
public abstract class Collider2D : Behaviour
{
    public bool IsTrigger { get; set; }
}
