namespace Whirlblade.Desktop.Hosting;

/// <summary>The program's exit codes; the README and --help list the same table.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    public const int UnexpectedError = 1;
    public const int Usage = 2;
    public const int BrokenContent = 3;
    public const int DataFolderUnusable = 4;
    public const int NoDisplay = 5;

    /// <summary>Reserved: another running copy holds the data folder.</summary>
    public const int DataFolderInUse = 6;

    /// <summary>One line per code, as --help prints them.</summary>
    public static IReadOnlyList<(int Code, string Meaning)> Table { get; } =
    [
        (Ok, "the game ended normally"),
        (UnexpectedError, "an unexpected error (the stack is in whirlblade.log)"),
        (Usage, "the command line was not understood"),
        (BrokenContent, "a required asset is missing or broken"),
        (DataFolderUnusable, "the data folder cannot be created or written"),
        (NoDisplay, "there is no display to open the window on"),
        (DataFolderInUse, "the data folder is in use by another running copy"),
    ];
}
