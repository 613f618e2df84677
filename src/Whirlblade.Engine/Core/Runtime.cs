using Whirlblade.Engine.Native;
using Whirlblade.Engine.Physics;
using Whirlblade.Engine.Prefs;
using Whirlblade.Engine.Tweening;

namespace Whirlblade.Engine;

/// <summary>
/// One game world: objects, scenes, time, physics, tweens, input and the native bridge. All runtime
/// state hangs off the instance current on this thread, so headless tests may run side by side.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    [ThreadStatic] private static Runtime? current;
    private PlatformPrefs? platformPrefs;

    public Runtime(IAssetSource assets, int seed, DataFolder data)
    {
        Data = data;
        Clock = new Clock();
        Random = new GameRandom(seed);
        Input = new InputState();
        Native = new NativeBridgeSystem();
        Resources = new ResourceSystem(assets);
        Lifecycle = new Lifecycle(this);
        Destroyer = new Destroyer(this);
        Routines = new RoutineRunner(Clock);
        Templates = new TemplateSystem(this);
        Scenes = new SceneSystem(this);
        Physics = new PhysicsWorld2D(this);
        Tweens = new TweenManager();
        Services = new ServiceRegistry();
        // Sprite and atlas loaders must exist before the first renderer does.
        Rendering.RenderSystem.Of(this);
    }

    /// <summary>The runtime of this thread; throws when none is running.</summary>
    public static Runtime Current => current ?? throw new InvalidOperationException("No runtime is current on this thread.");

    public static bool HasCurrent => current is not null;

    public Clock Clock { get; }

    /// <summary>Where preferences, the log and analytics live for this run.</summary>
    public DataFolder Data { get; }

    /// <summary>The runtime's own plain key-value store, opened on first use.</summary>
    public PlatformPrefs PlatformPrefs => platformPrefs ??= new PlatformPrefs(Data.GetFilePath(PlatformPrefs.FileName));
    public ScreenInfo Screen { get; } = new();
    public GameRandom Random { get; }
    public InputState Input { get; }
    public NativeBridgeSystem Native { get; }
    public ResourceSystem Resources { get; }
    public SceneSystem Scenes { get; }
    public PhysicsWorld2D Physics { get; }
    public TweenManager Tweens { get; }

    /// <summary>Backend and game services looked up by type (renderer data, audio, preferences).</summary>
    public ServiceRegistry Services { get; }

    internal Lifecycle Lifecycle { get; }
    internal Destroyer Destroyer { get; }
    internal RoutineRunner Routines { get; }
    internal TemplateSystem Templates { get; }

    /// <summary>Bumped by every reparent, so caches of "what is above me" know when to look again.</summary>
    internal int HierarchyVersion;

    /// <summary>Bumped by every layer change; physics bookkeeping per layer catches up at the next fixed step.</summary>
    internal int LayerVersion;

    /// <summary>Frames per second the host should aim for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Runs after LateUpdate and before the render slot: UI layout and pointer handlers.</summary>
    public FrameSlot UiPhase { get; } = new("UI phase");

    /// <summary>Runs after the UI phase: the render list is built, then drawn (<see cref="FrameOrder"/>).</summary>
    public FrameSlot RenderSlot { get; } = new("render slot");

    /// <summary>Set once the game asked to quit; the host closes its window when it sees the request.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Raised when the game asks to quit.</summary>
    public event Action? Quitting;

    /// <summary>Asks the host to close, as the player leaving the game does.</summary>
    public void RequestQuit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Quitting?.Invoke();
    }

    /// <summary>Makes this the current runtime of the calling thread.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Writes the plain preferences if they changed (the app went to the background or quits).</summary>
    public void FlushPlatformPrefs() => platformPrefs?.Flush();

    public void Dispose()
    {
        if (current != this) return;
        Scenes.DestroyAll();
        Tweens.KillAll();
        Routines.StopEverything();
        Physics.Clear();
        current = null;
    }
}
