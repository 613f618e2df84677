namespace Whirlblade.Desktop.CommandLine;

/// <summary>The command line could not be understood; the message says which part and why.</summary>
public sealed class CommandLineException(string message) : Exception(message);
