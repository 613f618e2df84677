namespace Whirlblade.Desktop.CommandLine;

/// <summary>
/// One flag: its name, the name of its value (null for a switch), one line of help, and how it changes
/// the options. <see cref="Apply"/> throws <see cref="CommandLineException"/> for a bad value.
/// </summary>
public sealed record CommandLineOption(string Name, string? ValueName, string Help, Func<ProgramOptions, string, ProgramOptions> Apply)
{
    public bool TakesValue => ValueName is not null;
}
