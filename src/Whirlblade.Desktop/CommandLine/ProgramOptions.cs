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

    /// <summary>The window size asked for; null opens it at the size it had last time.</summary>
    public int? Width { get; init; }

    public int? Height { get; init; }

    public bool Fullscreen { get; init; }
    public string? ScreenshotPath { get; init; }
    public int? Frames { get; init; }
    public bool OfflineNative { get; init; }
    public bool DevKeys { get; init; }
    public int? Level { get; init; }
    public string? Dialog { get; init; }

    /// <summary>The autoplayer drives the pointer in the play scene.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Where to write the recording of the level played.</summary>
    public string? RecordPath { get; init; }

    /// <summary>A recording to play back instead of reading the pointer.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>With --replay: play it back without a window and print the result.</summary>
    public bool Headless { get; init; }

    /// <summary>Runs that play a level straight away and advance by exact frames.</summary>
    public bool PlaysRecordedLevel => RecordPath is not null || ReplayPath is not null;

    /// <summary>Frames to render before the screenshot is taken.</summary>
    public int ScreenshotFrames => Frames ?? DefaultScreenshotFrames;
}
