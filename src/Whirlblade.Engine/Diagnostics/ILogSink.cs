namespace Whirlblade.Engine.Diagnostics;

/// <summary>Receives every line the log writes while it is enabled, before it is formatted.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
