namespace Whirlblade.Engine.Native;

/// <summary>A call the game made to the native side, as recorded for tests and diagnostics.</summary>
public sealed record NativeCall(string ClassName, string Method, object?[] Args);
