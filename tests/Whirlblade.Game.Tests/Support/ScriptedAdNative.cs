using Whirlblade.Engine;
using Whirlblade.Engine.Native;

namespace Whirlblade.Game.Tests.Support;

/// <summary>
/// The native advert class for tests: videos are ready for the ids in <see cref="Ready"/>; answers
/// are sent as the native side sends them, as messages delivered at the start of the next frame.
/// </summary>
public sealed class ScriptedAdNative : INativeClass
{
    public HashSet<int> Ready { get; } = [];

    public bool LoadOnClose { get; set; }

    public List<(string Method, int Id)> Calls { get; } = [];

    public static ScriptedAdNative Install(Runtime runtime)
    {
        var native = new ScriptedAdNative();
        runtime.Native.Register(AndroidAdBridge.ClassName, native);
        return native;
    }

    public object? CallStatic(string method, object?[] args)
    {
        int id = args.Length > 0 && args[0] is int n ? n : -1;
        Calls.Add((method, id));
        return method switch
        {
            NativeContract.IS_AD_LOADED or NativeContract.IS_AD_LOADED_WHEN_SHOW => Ready.Contains(id),
            NativeContract.IS_LOAD_AD_ON_VIDEO_CLOSE => LoadOnClose,
            _ => null,
        };
    }

    public static void Answer(string method, int id) =>
        NativeBridge.SendMessage(NativeContract.AD_BRIDGE_OBJECT, method, id.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static void Answer(string method) => NativeBridge.SendMessage(NativeContract.AD_BRIDGE_OBJECT, method, "");
}
