using System.Numerics;
using Whirlblade.Engine.Diagnostics;
using Whirlblade.Engine.Prefs;

namespace Whirlblade.Engine.Testing;

/// <summary>
/// A headless runtime for tests: no window, fixed 1/60 s frames, seeded randomness, a scripted
/// pointer, a fresh temporary data folder, and the log lines and native calls of its thread.
/// Nothing draws, so frames build no draw list (visibility is still worked out); a test of what would be
/// drawn turns <see cref="Rendering.RenderSystem.BuildsDrawList"/> on. Dispose it at the end of the test
/// (on the thread that made it).
/// </summary>
public sealed class TestHost : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private readonly bool ownsDataFolder;

    public TestHost(int seed = 12345, IAssetSource? assets = null, string? dataFolder = null)
    {
        ownsDataFolder = dataFolder is null;
        var folder = DataFolder.Open(dataFolder ?? Path.Combine(Path.GetTempPath(), "whirlblade-test-" + Guid.NewGuid().ToString("N")));
        Log = new LogCapture();
        Runtime = new Runtime(assets ?? new MemoryAssets(), seed, folder);
        Runtime.Input.Source = Pointer;
        Runtime.Native.RecordCalls = true;
        Audio.AudioSystem.Install(Runtime, new Audio.NullAudioBackend(Runtime.Clock));
        Rendering.RenderSystem.Of(Runtime).BuildsDrawList = false;
        Runtime.MakeCurrent();
    }

    /// <summary>A host reading the repository's assets folder.</summary>
    public static TestHost WithRepositoryAssets(int seed = 12345) => new(seed, new FolderAssetSource(RepositoryAssetsFolder()));

    public static string RepositoryAssetsFolder() => FolderAssetSource.FindAssetsFolder()
        ?? throw new DirectoryNotFoundException("The repository's assets folder was not found.");

    public Runtime Runtime { get; }
    public LogCapture Log { get; }
    public string DataFolderPath => Runtime.Data.Path;
    public ScriptedInput Pointer { get; } = new();
    public IReadOnlyList<Native.NativeCall> NativeCalls => Runtime.Native.Calls;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Frame(FrameTime);
    }

    public void RunSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Steps until the condition holds; fails loudly after <paramref name="maxSeconds"/> of game frames.</summary>
    public void RunUntil(Func<bool> condition, float maxSeconds, string? what = null)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return;
            Runtime.Frame(FrameTime);
        }
        if (!condition()) throw new TimeoutException($"Not reached within {maxSeconds} s: {what ?? "condition"}.");
    }

    /// <summary>Presses at a screen position, moves in steps over the given frames, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Pointer.Press(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Pointer.MoveTo(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        Pointer.Release();
        Step();
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Runtime.Data.Dispose();
        Log.Dispose();
        if (!ownsDataFolder) return;
        try
        {
            Directory.Delete(Runtime.Data.Path, recursive: true);
        }
        catch (IOException)
        {
            // A file still open elsewhere; the temp folder is cleaned by the system later.
        }
    }
}
