namespace Whirlblade.Engine.Native;

/// <summary>One class of the native side: static methods called by name with plain arguments.</summary>
public interface INativeClass
{
    /// <summary>Runs the method; returns its answer (null for none). Unknown methods throw <see cref="MissingMethodException"/>.</summary>
    object? CallStatic(string method, object?[] args);
}
