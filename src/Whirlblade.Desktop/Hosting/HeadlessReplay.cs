using System.Globalization;
using Whirlblade.Desktop.CommandLine;

namespace Whirlblade.Desktop.Hosting;

/// <summary>--replay FILE --headless: plays a recording back without a window and prints how the level ended.</summary>
internal static class HeadlessReplay
{
    public static string ScratchFolder() => Path.Combine(Path.GetTempPath(), "whirlblade-replay-" + Guid.NewGuid().ToString("N"));

    /// <summary>Reads a recording; one that cannot be read stops the run as a usage error naming the fault.</summary>
    public static PointerRecording Load(string path)
    {
        try
        {
            return PointerRecording.Load(path);
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            throw new StopException(ExitCodes.Usage, $"the replay {path} cannot be read: {ex.Message.TrimEnd('.')}", ex);
        }
    }

    public static int Run(ProgramOptions options)
    {
        var recording = Load(options.ReplayPath!);
        string folder = options.DataDir ?? ScratchFolder();
        LevelResult result;
        using (var game = new HeadlessGame(folder))
            result = LevelReplay.Play(game.Runtime, recording);
        if (options.DataDir is null) Directory.Delete(folder, recursive: true);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level {result.Level} {result.Outcome.ToString().ToLowerInvariant()} after {result.Seconds:0.00} s: {result.Kills} kills, {result.Coins} coins, {result.CoinsCredited} coins credited, {result.Deaths} deaths, {result.Revives} revives, hero at ({result.HeroPosition.X:R}, {result.HeroPosition.Y:R})"));
        return ExitCodes.Ok;
    }
}
