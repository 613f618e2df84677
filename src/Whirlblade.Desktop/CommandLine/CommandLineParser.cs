/*
 * Turns the argument list into a ProgramOptions record and builds the help text from the same
 * option table. Parse walks the arguments from left to right, finds each name's row and passes the
 * value to that row's Apply, which returns a changed copy of the options. The helpers below the
 * table check values and throw CommandLineException with a message that names the problem. Rules
 * that involve two flags are checked only after the last argument.
 */
using System.Globalization;
using System.Text;
using Whirlblade.Desktop.Hosting;

namespace Whirlblade.Desktop.CommandLine;

/// <summary>
/// Parses "--name value", "--name=value" and "--switch" against a table of options. New flags are
/// one more row in <see cref="Options"/>.
/// </summary>
public static class CommandLineParser
{
    /// <summary>
    /// Upper bound for each side given to --size; the lower bounds come from WindowHabits.
    /// </summary>
    public const int MaxWindowSide = 16384;
    public const int LastLevel = PlayerDataManager.LAST_LEVEL;

    /// <summary>
    /// Usage prints the rows in this order. A row with a null value name is a switch: its Apply
    /// receives an empty string and ignores it. The others check their value inside Apply, so a bad
    /// one throws while Parse is still reading.
    /// </summary>
    public static IReadOnlyList<CommandLineOption> Options { get; } =
    [
        new("--help", null, "Show this help and exit.", static (o, _) => o with { ShowHelp = true }),
        new("--scene", "NAME", $"Start in the scene NAME ({SceneCatalog.NameList}) instead of {SceneCatalog.FirstScene}.", static (o, v) => o with { Scene = SceneName(v) }),
        new("--data-dir", "DIR", "Keep preferences, log and analytics in DIR.", static (o, v) => o with { DataDir = NonEmpty("--data-dir", v) }),
        new("--seed", "N", "Seed the game's random numbers with N.", static (o, v) => o with { Seed = Integer("--seed", v, int.MinValue, int.MaxValue) }),
        new("--size", "WxH", $"Open the window W x H pixels, at least {WindowHabits.MinWidth}x{WindowHabits.MinHeight} (default: the last size, first 540x960).", ApplySize),
        new("--fullscreen", null, "Start in full screen (F11 toggles).", static (o, _) => o with { Fullscreen = true }),
        new("--screenshot", "PATH", "Render some frames, save the last as a PNG at PATH and exit.", static (o, v) => o with { ScreenshotPath = NonEmpty("--screenshot", v) }),
        new("--frames", "N", "With --screenshot: render N frames first (default 30).", static (o, v) => o with { Frames = Integer("--frames", v, 1, 100_000) }),
        new("--offline-native", null, "Run with no native side (every native class unbound).", static (o, _) => o with { OfflineNative = true }),
        new("--level", "N", $"Play level N (1 to {LastLevel}) in this run; the saved level changes only by winning (to N + 1).", static (o, v) => o with { Level = Integer("--level", v, 1, LastLevel) }),
        new("--dialog", "NAME", "Open the dialog NAME over the scene half a second in (to look at it).", static (o, v) => o with { Dialog = NonEmpty("--dialog", v) }),
        new("--autoplay", null, "Let the autoplayer play one level (the one given with --level, else the saved one) and close.", static (o, _) => o with { Autoplay = true }),
        new("--record", "FILE", "Play one level and write its seed, loadout, gems and every pointer sample (with the back key) to FILE.", static (o, v) => o with { RecordPath = NonEmpty("--record", v) }),
        new("--replay", "FILE", "Play back a recording made with --record (with a scratch profile unless --data-dir is given).", static (o, v) => o with { ReplayPath = NonEmpty("--replay", v) }),
        new("--headless", null, "With --replay: play it back without a window, print the result and exit.", static (o, _) => o with { Headless = true }),
        new("--dev-keys", null, "Enable the development keys: K wins the level, Space pauses the monsters.", static (o, _) => o with { DevKeys = true }),
    ];

    /// <summary>
    /// Starts from the defaults, so an empty list returns them unchanged. When a flag is repeated,
    /// the last value wins. --help only sets ShowHelp; the remaining arguments are still parsed and
    /// can still throw.
    /// </summary>
    public static ProgramOptions Parse(IReadOnlyList<string> args)
    {
        var options = new ProgramOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Only the first equals sign splits, so "--data-dir=a=b" gives the name "--data-dir"
            // and the value "a=b".
            var eq = arg.IndexOf('=', StringComparison.Ordinal);
            var name = eq >= 0 ? arg[..eq] : arg;
            var option = Find(name) ?? throw new CommandLineException($"Unknown option \"{name}\".");
            // A value after the equals sign comes first; otherwise the next argument is consumed
            // whatever it looks like, which lets "--seed -5" work. It also means "--scene
            // --fullscreen" reads "--fullscreen" as the scene name and is rejected.
            string value;
            if (!option.TakesValue)
            {
                if (eq >= 0) throw new CommandLineException($"{name} takes no value.");
                value = "";
            }
            else if (eq >= 0) value = arg[(eq + 1)..];
            else if (i + 1 < args.Count) value = args[++i];
            else throw new CommandLineException($"{name} needs a value ({option.ValueName}).");
            options = option.Apply(options, value);
        }
        // Checked after the loop so that the order of flags does not matter: "--frames 10
        // --screenshot a.png" is accepted. Frames is nullable, which tells an explicit "--frames
        // 30" from the default of 30.
        if (options.Frames is not null && options.ScreenshotPath is null)
            throw new CommandLineException("--frames only makes sense with --screenshot.");
        if (options.Headless && options.ReplayPath is null)
            throw new CommandLineException("--headless only makes sense with --replay.");
        if (options.RecordPath is not null && options.ReplayPath is not null)
            throw new CommandLineException("--record and --replay cannot be used together.");
        return options;
    }

    public static string Usage()
    {
        var text = new StringBuilder();
        text.AppendLine("Usage: Whirlblade.Desktop [options]");
        text.AppendLine();
        text.AppendLine("Options:");
        foreach (var option in Options)
        {
            var left = option.TakesValue ? option.Name + " " + option.ValueName : option.Name;
            // Padding to 20 columns lines up the help texts; a longer left part is not cut but
            // pushes its own help text to the right.
            text.Append("  ").Append(left.PadRight(20)).Append(' ').AppendLine(option.Help);
        }
        text.AppendLine();
        text.AppendLine("Exit codes:");
        foreach (var (code, meaning) in ExitCodes.Table)
            text.Append("  ").Append(code.ToString(CultureInfo.InvariantCulture)).Append("  ").AppendLine(meaning);
        return text.ToString();
    }

    /// <summary>
    /// Names match exactly, including case and the leading dashes; null lets Parse report the
    /// unknown option.
    /// </summary>
    private static CommandLineOption? Find(string name)
    {
        foreach (var option in Options)
            if (option.Name == name) return option;
        return null;
    }

    /// <summary>
    /// The match is case-sensitive, and a failure lists the valid names.
    /// </summary>
    private static string SceneName(string value)
    {
        foreach (var name in SceneCatalog.Names)
            if (name == value) return name;
        throw new CommandLineException($"There is no scene \"{value}\"; the scenes are {SceneCatalog.NameList}.");
    }

    /// <summary>
    /// Rejects blank text but returns anything else untrimmed, so spaces around a path are kept.
    /// </summary>
    private static string NonEmpty(string name, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new CommandLineException($"{name} needs a non-empty value.") : value;

    private static int Integer(string name, string value, int min, int max)
    {
        // Only digits with an optional leading sign pass, whatever the system culture: "+5" is
        // read as 5, while "1,000", "2.5" and " 7" fail. A number too large for an int fails to
        // parse and gets the same message as one outside min to max, both of which are allowed
        // values.
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) || n < min || n > max)
            throw new CommandLineException($"{name} expects a whole number from {min} to {max}, not \"{value}\".");
        return n;
    }

    private static ProgramOptions ApplySize(ProgramOptions options, string value)
    {
        var x = value.IndexOfAny(['x', 'X']);
        // The index is -1 without a separator and 0 when the width is missing, as in "x960".
        if (x <= 0) throw new CommandLineException($"--size expects WxH, such as 540x960, not \"{value}\".");
        var width = Integer("--size width", value[..x], WindowHabits.MinWidth, MaxWindowSide);
        // For "540x960" the separator is at 3, giving "540" and "960". The rest of the text must
        // be one number, so "540x" and "540x960x2" fail here.
        var height = Integer("--size height", value[(x + 1)..], WindowHabits.MinHeight, MaxWindowSide);
        return options with { Width = width, Height = height };
    }
}
