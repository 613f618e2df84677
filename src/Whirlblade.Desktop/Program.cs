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
    public const int ExitOk = 0;
    public const int ExitFailure = 1;
    public const int ExitUsage = 2;
    public const int ExitDataFolderInUse = 6;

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
            return ExitOk;
        }

        DataFolder data;
        try
        {
            data = DataFolder.Open(options.DataDir);
            Log.Configure(data.GetFilePath(LogFileName));
        }
        // Data-folder lock: another copy of the game holds this folder.
        catch (DataFolderInUseException ex)
        {
            Console.Error.WriteLine(ex.Message);
            return ExitDataFolderInUse;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The data folder cannot be used: {ex.Message}");
            return ExitFailure;
        }

        var assetsFolder = FolderAssetSource.FindAssetsFolder();
        if (assetsFolder is null)
        {
            // Still playable as a window: sprites and sounds are absent, text falls back to a system font.
            assetsFolder = Path.Combine(AppContext.BaseDirectory, "assets");
            Log.Warn("No assets folder beside the program or in a repository above it; running without assets.");
        }

        using var runtime = new Runtime(new FolderAssetSource(assetsFolder), options.Seed ?? Environment.TickCount, data);
        runtime.MakeCurrent();
        // The desktop native side reads --offline-native and the like from here.
        runtime.Services.Register(options);
        SceneCatalog.Register(runtime);
        Native.DesktopNativeSide.Install(runtime, options.OfflineNative);
        if (options.Level is int level) LevelForRun.Set(runtime, level);
        var firstScene = options.Scene ?? SceneCatalog.FirstScene;
        if (!runtime.Scenes.IsRegistered(firstScene)) return Usage($"There is no scene \"{firstScene}\".");

        using var game = new WhirlbladeGame(options, runtime, firstScene);
        // Ctrl+C and a polite kill close the window the normal way: quit callbacks run, files are finished.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, ctx => StopGracefully(ctx, game));
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, ctx => StopGracefully(ctx, game));
        game.Run();
        var exitCode = game.ScreenshotError is null ? ExitOk : ExitFailure;
        if (game.ScreenshotError is not null) Console.Error.WriteLine(game.ScreenshotError);
        ExitIfShutdownStalls(exitCode);
        return exitCode;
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
        return ExitUsage;
    }

    private static void StopGracefully(PosixSignalContext context, WhirlbladeGame game)
    {
        context.Cancel = true;
        game.RequestQuit();
    }
}
