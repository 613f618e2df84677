using System.Runtime.InteropServices;
using Whirlblade.Desktop.CommandLine;
using Whirlblade.Desktop.Hosting;
using Whirlblade.Engine;
using Whirlblade.Engine.Diagnostics;
using Whirlblade.Engine.Prefs;

namespace Whirlblade.Desktop;

internal static class Program
{
    public const string LogFileName = "whirlblade.log";

    public static int Main(string[] args)
    {
        ProgramOptions options;
        try
        {
            options = CommandLineParser.Parse(args);
        }
        catch (CommandLineException ex)
        {
            return Usage(ex.Message);
        }
        if (options.ShowHelp)
        {
            Console.Out.Write(CommandLineParser.Usage());
            return ExitCodes.Ok;
        }
        // Refused before anything is written: a run that cannot save its picture is not started.
        if (options.ScreenshotPath is { } shot && ScreenshotWriter.ProblemWith(shot) is { } problem) return Usage(problem);

        AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
        try
        {
            return Run(options);
        }
        catch (Exception ex)
        {
            return FatalError.Report(ex);
        }
    }

    private static int Run(ProgramOptions options)
    {
        if (options.Headless) return HeadlessReplay.Run(options);
        var replay = options.ReplayPath is { } replayPath ? HeadlessReplay.Load(replayPath) : null;
        // A replay starts from its recorded loadout: on a scratch profile, so the player's own is left alone.
        if (replay is not null && options.DataDir is null) options = options with { DataDir = HeadlessReplay.ScratchFolder() };
        // And in a window of the recorded view's size unless --size says otherwise: a window of another
        // shape sees another part of the field, and scaled samples do not land bit for bit.
        if (replay is not null && options.Width is null && replay.Screen.X >= WindowHabits.MinWidth && replay.Screen.Y >= WindowHabits.MinHeight)
            options = options with { Width = (int)replay.Screen.X, Height = (int)replay.Screen.Y };
        var data = OpenDataFolder(options.DataDir);
        StartupJitProfile.Begin(data);
        var assetsFolder = FolderAssetSource.FindAssetsFolder();
        RequiredAssets.Check(assetsFolder);
        RequireDisplay();
        var assets = new FolderAssetSource(assetsFolder!);
        EarlyTables.Begin(assets);
        AlsaErrors.Silence();
        Audio.MonoGameAudioBackend.ProbeEarly();

        using var runtime = new Runtime(assets, options.Seed ?? Environment.TickCount, data);
        runtime.MakeCurrent();
        // The desktop native side reads --offline-native and the like from here.
        runtime.Services.Register(options);
        if (replay is not null) runtime.Services.Register(replay);
        SceneCatalog.Register(runtime);
        Native.DesktopNativeSide.Install(runtime, options.OfflineNative);
        if (options.Level is int level) LevelForRun.Set(runtime, level);

        var game = new WhirlbladeGame(options, runtime, options.Scene ?? SceneCatalog.FirstScene);
        int exitCode;
        try
        {
            RequireVisibleVideo();
            // Ctrl+C and a polite kill close the window the normal way: quit callbacks run, files are finished.
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, ctx => StopGracefully(ctx, game));
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, ctx => StopGracefully(ctx, game));
            game.Run();
            exitCode = ExitCodes.Ok;
        }
        catch (Exception ex)
        {
            // Reported before the teardown, which is the part that can stall.
            exitCode = FatalError.Report(ex);
        }
        // A run that never showed the home screen records up to here.
        StartupJitProfile.End();
        ExitIfShutdownStalls(exitCode);
        DisposeQuietly(game);
        return exitCode;
    }

    private static DataFolder OpenDataFolder(string? requested)
    {
        try
        {
            var data = DataFolder.Open(requested);
            Log.Configure(data.GetFilePath(LogFileName));
            return data;
        }
        catch (DataFolderInUseException ex)
        {
            // Another copy holds the folder's lock: saving from both would undo each other's progress.
            throw new StopException(ExitCodes.DataFolderInUse, ex.Message, ex);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            var folder = requested ?? SafeDefaultDataPath();
            throw new StopException(ExitCodes.DataFolderUnusable, $"the data folder {folder} cannot be used: {ex.Message}", ex);
        }
    }

    private static string SafeDefaultDataPath()
    {
        try
        {
            return DataFolder.DefaultPath(Environment.GetEnvironmentVariable);
        }
        catch (InvalidOperationException)
        {
            return "(none: set HOME or pass --data-dir)";
        }
    }

    /// <summary>Without a display SDL would draw to nowhere and the game would run unseen until killed.</summary>
    private static void RequireDisplay()
    {
        // An explicit driver (offscreen drawing for tools) is the caller's choice.
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"))) return;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return;
        throw new StopException(ExitCodes.NoDisplay, "there is no display: neither DISPLAY nor WAYLAND_DISPLAY is set (start it from a desktop session, or under xvfb-run)");
    }

    /// <summary>A display that is named but cannot be reached makes SDL fall back to drawing nowhere.</summary>
    private static void RequireVisibleVideo()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"))) return;
        var driver = SdlVideo.CurrentDriver();
        if (SdlVideo.IsInvisible(driver))
            throw new StopException(ExitCodes.NoDisplay, $"the display {Environment.GetEnvironmentVariable("DISPLAY") ?? Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")} cannot be reached (SDL fell back to \"{driver}\")");
    }

    private static void OnUnhandledException(object sender, UnhandledExceptionEventArgs args)
    {
        // An error on any other thread ends the program the same way, never with an abort.
        var code = args.ExceptionObject is Exception ex ? FatalError.Report(ex) : ExitCodes.UnexpectedError;
        Environment.Exit(code);
    }

    private static void DisposeQuietly(WhirlbladeGame game)
    {
        try
        {
            game.Dispose();
        }
        catch (Exception ex)
        {
            // Teardown after a failure must not hide the failure.
            Log.Warn($"The window did not close cleanly: {ex.Message}");
        }
    }

    /// <summary>
    /// Everything the game owns is written by now; what is left is the native teardown of the window,
    /// GL context and audio device. Seen once under heavy load to never return, so a closed window could
    /// linger as a process: past the deadline the process ends with the code it would have had.
    /// </summary>
    private static void ExitIfShutdownStalls(int exitCode)
    {
        var watchdog = new Thread(() =>
        {
            Thread.Sleep(ShutdownDeadline);
            Log.Warn($"The native shutdown stalled for {ShutdownDeadline.TotalSeconds:0} s; exiting.");
            Environment.Exit(exitCode);
        })
        {
            IsBackground = true,
            Name = "shutdown watchdog",
        };
        watchdog.Start();
    }

    private static readonly TimeSpan ShutdownDeadline = TimeSpan.FromSeconds(10);

    private static int Usage(string problem)
    {
        Console.Error.WriteLine(problem);
        Console.Error.WriteLine();
        Console.Error.Write(CommandLineParser.Usage());
        return ExitCodes.Usage;
    }

    private static void StopGracefully(PosixSignalContext context, WhirlbladeGame game)
    {
        context.Cancel = true;
        game.RequestQuit();
    }
}
