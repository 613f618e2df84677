namespace Whirlblade.Desktop.CommandLine;

/// <summary>What the command line asked for. Unset values take the program's defaults.</summary>
public sealed record ProgramOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const int DefaultScreenshotFrames = 30;

    public bool ShowHelp { get; init; }
    public string? Scene { get; init; }
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    public bool Fullscreen { get; init; }
    public string? ScreenshotPath { get; init; }
    public int? Frames { get; init; }
    public bool OfflineNative { get; init; }
    public bool DevKeys { get; init; }
    public int? Level { get; init; }
    public string? Dialog { get; init; }

    /// <summary>Frames to render before the screenshot is taken.</summary>
    public int ScreenshotFrames => Frames ?? DefaultScreenshotFrames;
}
