using System.Numerics;
using System.Reflection;
using Core;
using Whirlblade.Engine;
using Whirlblade.Engine.Native;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.Testing;

namespace Whirlblade.Bench.Side;

/// <summary>
/// A shipped level played headless as the scenario tests play it: repository assets, the top weapon
/// level and the last hero, the hero kept shielded, and a finger that circles slowly so the hero moves.
/// </summary>
internal sealed class PlayLevel : IDisposable
{
    private static readonly Vector2 Centre = new(540, 1500);
    private readonly Action<float> fixedStep;
    private int frame;

    private PlayLevel(int level)
    {
        Host = TestHost.WithRepositoryAssets();
        // A player's frame: the list is built as for drawing.
        RenderSystem.Of(Host.Runtime).BuildsDrawList = true;
        var services = new GameObject("GameServices");
        services.AddComponent<CountDownCenter>();
        EngineObject.DontDestroyOnLoad(services);
        foreach (string relativeName in NativeContract.BoundClasses) Host.Runtime.Native.Register(NativeContract.ClassName(relativeName), new SilentNative());
        PlayerDataManager.Instance.MLevel = level;
        PlayerDataManager.Instance.MWeaponOneLevel = 100;
        PlayerDataManager.Instance.MWeaponTwoId = 5;
        GameController controller = null!;
        Host.Runtime.Scenes.Register("TerrainScene", () => controller = TerrainSceneContents.Build());
        Host.Runtime.Scenes.Register("Home", () => new GameObject("Home"));
        Host.Runtime.Scenes.LoadNow("TerrainScene");
        Controller = controller;
        Host.Pointer.Press(Centre);
        Host.Step();
        // The runtime's own fixed step, for timing it apart from the rest of the frame.
        var method = typeof(Runtime).GetMethod("RunFixedStep", BindingFlags.NonPublic | BindingFlags.Instance)
            ?? throw new MissingMethodException(nameof(Runtime), "RunFixedStep");
        fixedStep = method.CreateDelegate<Action<float>>(Host.Runtime);
    }

    public TestHost Host { get; }
    public GameController Controller { get; }
    public PlayerItem Hero => Controller.player!;

    public static PlayLevel Start(int level) => new(level);

    /// <summary>One 1/60 s frame with the finger a little further round its circle.</summary>
    public void Frame()
    {
        Hero.Invulnerability.unrivalledTime = 1;
        frame++;
        var angle = frame * 0.02f;
        Host.Pointer.MoveTo(Centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 60f);
        Host.Step();
    }

    /// <summary>One fixed step of the runtime (fixed updates, fixed-step routines, physics).</summary>
    public void FixedStep()
    {
        Hero.Invulnerability.unrivalledTime = 1;
        fixedStep(Host.Runtime.Clock.FixedDeltaTime);
    }

    public void Dispose() => Host.Dispose();

    private sealed class SilentNative : INativeClass
    {
        public object? CallStatic(string method, object?[] args) => null;
    }
}
