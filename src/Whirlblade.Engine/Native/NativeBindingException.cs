namespace Whirlblade.Engine.Native;

/// <summary>The native side has no class of that name.</summary>
public sealed class NativeBindingException(string className)
    : Exception($"No native class \"{className}\" is bound.")
{
    public string ClassName { get; } = className;
}
