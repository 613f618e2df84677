namespace Whirlblade.Engine.Animation;

/// <summary>At <see cref="Time"/> in the clip, the method <see cref="FunctionName"/> is sent as a message to the animator's object.</summary>
public readonly record struct AnimationEvent(float Time, string FunctionName);
