using Whirlblade.Engine;
using Whirlblade.Engine.Native;

namespace Whirlblade.Game.Tests.Support;

/// <summary>A native class that answers from a table; the bridge records the calls.</summary>
public sealed class ScriptedNativeClass : INativeClass
{
    public const string Package = "org.quennel.app.";

    /// <summary>Every class the game binds at start-up, as the native side names them.</summary>
    public static readonly string[] AllClassNames =
    [
        Package + "KilnPlayerActivity",
        Package + "util.Utility",
        Package + "analytics.AnalyticsHelper",
        Package + "analytics.FirebaseAnalyticsHelper",
        Package + "notification.UserNotificationManager",
        Package + "config.RemoteConfigHelper",
        Package + "adbridge.KilnAdBridge",
        Package + "notification.NotificationUtil",
        Package + "task.QueryConfigTask",
        Package + "kilnInterface.TestingConfig",
    ];

    public Dictionary<string, object?> Answers { get; } = new(StringComparer.Ordinal);

    public object? CallStatic(string method, object?[] args) => Answers.TryGetValue(method, out var answer) ? answer : null;

    /// <summary>Binds every class but those named in <paramref name="missing"/>; each answers from the same table.</summary>
    public static ScriptedNativeClass RegisterAll(Runtime runtime, params string[] missing)
    {
        var native = new ScriptedNativeClass();
        foreach (string name in AllClassNames)
        {
            if (Array.IndexOf(missing, name) < 0)
            {
                runtime.Native.Register(name, native);
            }
        }

        return native;
    }
}
