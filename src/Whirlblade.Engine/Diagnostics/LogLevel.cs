/*
 * Severity of a log line; Log.Format turns it into the tag.
 */
namespace Whirlblade.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
