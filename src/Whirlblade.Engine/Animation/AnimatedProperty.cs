namespace Whirlblade.Engine.Animation;

/// <summary>What a curve drives on its target object.</summary>
public enum AnimatedProperty
{
    LocalPositionX,
    LocalPositionY,
    LocalRotation,
    LocalScaleX,
    LocalScaleY,
    /// <summary>Both scale axes at once.</summary>
    LocalScale,
    /// <summary>The alpha of the object's sprite renderer, UI graphic or canvas group.</summary>
    Alpha,
    /// <summary>The object is active while the value is above 0.5.</summary>
    Active,
    /// <summary>Through <see cref="PropertyCurve.Setter"/>.</summary>
    Custom,
}
