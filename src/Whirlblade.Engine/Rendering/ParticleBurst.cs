namespace Whirlblade.Engine.Rendering;

/// <summary>Emits <see cref="Count"/> particles when the emitter's clock passes <see cref="Time"/> (seconds into a cycle).</summary>
public readonly record struct ParticleBurst(float Time, int Count);
