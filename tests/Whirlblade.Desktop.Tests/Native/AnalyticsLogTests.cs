/*
 * Sends awkward texts through the game's platform API and reads the analytics file back, to show
 * that each event stays one line of valid JSON. Quotes, control characters and paired surrogates
 * must come back unchanged, while each lone surrogate becomes U+FFFD.
 */
using System.Text;
using System.Text.Json;
using Core;
using Whirlblade.Desktop.Native;
using Whirlblade.Engine.Testing;

namespace Whirlblade.Desktop.Tests.Native;

public sealed class AnalyticsLogTests
{
    // Built in code: a test framework that serialises its cases would mend lone surrogates before the test ran.
    private static readonly (string Comment, string Expected)[] Comments =
    [
        ("say \"hi\"", "say \"hi\""),
        ("two\nlines\r\nand a tab\t", "two\nlines\r\nand a tab\t"),
        ("bell\u0007 nul\0 escape\u001b del\u007f", "bell\u0007 nul\0 escape\u001b del\u007f"),
        ("back\\slash and </script>", "back\\slash and </script>"),
        ("lone high \ud800 end", "lone high \ufffd end"),
        ("lone low \udc00", "lone low \ufffd"),
        ("reversed \udc00\ud800 pair", "reversed \ufffd\ufffd pair"),
        ("cut at the end \ud83d", "cut at the end \ufffd"),
        ("emoji \ud83d\ude00 stays", "emoji \ud83d\ude00 stays"),
    ];

    [Fact]
    public void EveryTextIsWrittenAsOneWellFormedJsonLine()
    {
        foreach (var (comment, expected) in Comments) Check(comment, expected);
    }

    private static void Check(string comment, string expected)
    {
        // A new host for each text brings its own data folder, so the file holds just the two
        // events sent below.
        using var host = new TestHost();
        DesktopNativeSide.Install(host.Runtime, offline: false);
        var api = AppConfig.PlatformAPI;
        api.Initialize();

        api.ReportRealTimeEvent("edit", 12, comment);
        api.ReportEvent(comment, comment, comment);

        var bytes = File.ReadAllBytes(Path.Combine(host.DataFolderPath, AnalyticsLog.FileName));
        // Strict UTF-8: a lone surrogate written raw would fail here.
        var text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        var lines = text.Split('\n');
        // Two events give three pieces, the last one empty because the second line also ends in a
        // newline. A raw line break from the comment would raise the count.
        Assert.Equal(3, lines.Length);
        Assert.Equal("", lines[2]);
        using var realTime = JsonDocument.Parse(lines[0]);
        using var plain = JsonDocument.Parse(lines[1]);
        Assert.Equal(expected, realTime.RootElement.GetProperty("label").GetString());
        // The same text goes in as the event's name and as both its values, so all three places
        // are checked for escaping.
        Assert.Equal([expected, expected, expected],
            new[] { "name", "a", "b" }.Select(m => plain.RootElement.GetProperty(m).GetString()));
    }
}
