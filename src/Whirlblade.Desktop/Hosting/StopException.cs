namespace Whirlblade.Desktop.Hosting;

/// <summary>The program has to stop for a reason it recognised; carries the exit code that reason has.</summary>
public sealed class StopException(int exitCode, string reason, Exception? inner = null) : Exception(reason, inner)
{
    public int ExitCode { get; } = exitCode;
}
