/*
 * Keeps the bridge and a class name rather than the implementation, so each call looks the name up
 * again: it throws NativeBindingException once the class is unregistered and follows a later
 * re-registration.
 */
namespace Whirlblade.Engine.Native;

/// <summary>A bound native class, as the game holds it after binding.</summary>
public sealed class NativeClassHandle
{
    private readonly NativeBridgeSystem bridge;

    internal NativeClassHandle(NativeBridgeSystem bridge, string className)
    {
        this.bridge = bridge;
        ClassName = className;
    }

    public string ClassName { get; }

    public void CallStatic(string method, params object?[] args) => bridge.CallStatic(ClassName, method, args);

    public T? CallStatic<T>(string method, params object?[] args) => bridge.CallStatic<T>(ClassName, method, args);
}
