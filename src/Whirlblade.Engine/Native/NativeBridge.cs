/*
 * Forwards static calls to the bridge of whichever runtime is current, looked up afresh on each
 * call, whereas a handle from Bind stays with the bridge that made it.
 */
namespace Whirlblade.Engine.Native;

/// <summary>Static view of the current runtime's native bridge.</summary>
public static class NativeBridge
{
    private static NativeBridgeSystem B => Runtime.Current.Native;

    public static NativeClassHandle Bind(string className) => B.Bind(className);
    public static void CallStatic(string className, string method, params object?[] args) => B.CallStatic(className, method, args);
    public static T? CallStatic<T>(string className, string method, params object?[] args) => B.CallStatic<T>(className, method, args);
    public static void SendMessage(string objectName, string method, string text) => B.SendMessage(objectName, method, text);
}
