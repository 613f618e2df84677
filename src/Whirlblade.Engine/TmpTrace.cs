/*
 * Writes trace lines to standard error, stamped with milliseconds since process start and the
 * managed thread id.
 */
namespace Whirlblade.Engine;
public static class TmpTrace
{
    private static readonly DateTime Start = System.Diagnostics.Process.GetCurrentProcess().StartTime;
    public static void M(string what) => Console.Error.WriteLine($"TT {(DateTime.Now - Start).TotalMilliseconds:F0} [{Environment.CurrentManagedThreadId}] {what}");
}
