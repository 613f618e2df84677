/*
 * Checks that the analytics log stays within its size limit by moving the full file to a ".1" file
 * and starting again.
 */
using Whirlblade.Desktop.Native;
using Whirlblade.Engine.Testing;

namespace Whirlblade.Desktop.Tests.Native;

public sealed class AnalyticsLogRotationTests
{
    [Fact]
    public void PastItsLimitTheFileStartsOverAndKeepsOnePrevious()
    {
        using var host = new TestHost();
        string path = Path.Combine(host.DataFolderPath, AnalyticsLog.FileName);
        var log = new AnalyticsLog(path, () => new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero), maxBytes: 300);

        // Twenty lines of some 60 bytes pass the 300 byte limit several times, so the previous
        // file must itself be replaced.
        for (int i = 0; i < 20; i++) log.Append("event", ("n", i.ToString(System.Globalization.CultureInfo.InvariantCulture)));

        Assert.InRange(new FileInfo(path).Length, 1, 300);
        Assert.InRange(new FileInfo(path + ".1").Length, 1, 300);
        Assert.EndsWith("\"n\":\"19\"}", File.ReadAllLines(path)[^1], StringComparison.Ordinal);
        Assert.Equal(2, Directory.GetFiles(host.DataFolderPath, AnalyticsLog.FileName + "*").Length);
    }
}
