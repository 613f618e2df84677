/*
 * Turns the command line into one of three runs: the soak, the balance report or, by default,
 * writing the game's content. The argument loop only fills the settings; the blocks after it are
 * tried in that order and each returns, so with both flags given the soak wins. The soak runs
 * before the repository root is looked up, which the other two need for their folders. The exit
 * code is 0 on success, 1 when the soak found problems and 2 for arguments that could not be read.
 */
using System.Diagnostics;
using Whirlblade.ContentGen;
using Whirlblade.ContentGen.Soak;

const string usage = "usage: Whirlblade.ContentGen [--out DIR] [--sheets]\n       Whirlblade.ContentGen --soak [--levels FIRST-LAST] [--passes N] [--seconds S]\n       Whirlblade.ContentGen --balance-report [--levels FIRST-LAST]";
string? outDir = null;
bool sheets = false, soak = false, balanceReport = false;
int firstLevel = 1, lastLevel = 49, passes = 3;
float? playSeconds = null;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--out" when i + 1 < args.Length: outDir = args[++i]; break;
        case "--sheets": sheets = true; break;
        case "--soak": soak = true; break;
        case "--balance-report": balanceReport = true; break;
        // A failed TryRange has already set both levels to 0, but the case then falls to the
        // default, which exits before they are used.
        case "--levels" when i + 1 < args.Length && TryRange(args[++i], out firstLevel, out lastLevel): break;
        case "--passes" when i + 1 < args.Length && int.TryParse(args[++i], out passes) && passes > 0: break;
        case "--seconds" when i + 1 < args.Length && float.TryParse(args[++i], System.Globalization.CultureInfo.InvariantCulture, out float seconds) && seconds > 0:
            playSeconds = seconds;
            break;
        default:
            Console.Error.WriteLine(usage);
            return 2;
    }
}

if (soak)
{
    var report = LevelSoak.Run(firstLevel, lastLevel, passes, playSeconds, Console.Out);
    foreach (string problem in report.Problems) Console.Error.WriteLine(problem);
    Console.WriteLine(report.Problems.Count == 0 ? "soak passed" : $"soak failed: {report.Problems.Count} problems");
    return report.Problems.Count == 0 ? 0 : 1;
}

string root = ContentGenerator.FindRepoRoot(Directory.GetCurrentDirectory());
if (balanceReport)
{
    // The autoplayer reads the committed assets; the report is written beside the other docs.
    Whirlblade.ContentGen.Report.BalanceReport.Write(Path.Combine(root, "docs"), Path.Combine(root, "assets"), firstLevel, Math.Min(lastLevel, PlayerDataManager.LAST_LEVEL), Console.Out);
    Console.WriteLine("wrote docs/balance-report.md and docs/balance-report.png");
    return 0;
}
outDir ??= Path.Combine(root, "assets");
// Never stopped, so the time printed after the sheets includes the generation.
var watch = Stopwatch.StartNew();
var result = ContentGenerator.Generate(outDir);
Console.WriteLine($"wrote {result.Files.Count} files to {outDir} in {watch.Elapsed.TotalSeconds:0.0} s");
if (sheets)
{
    ContentGenerator.WriteSheets(result, Path.Combine(root, "docs"));
    Console.WriteLine($"wrote docs/art/contact-sheet.png and {result.Levels.Count} level maps in {watch.Elapsed.TotalSeconds:0.0} s");
}
return 0;

static bool TryRange(string text, out int first, out int last)
{
    // "5-9" gives 5 and 9 and "7-7" a single level; "7" has one part, "-3-5" has three and "9-5"
    // runs backwards, so these are refused.
    string[] parts = text.Split('-');
    first = last = 0;
    return parts.Length == 2 && int.TryParse(parts[0], out first) && int.TryParse(parts[1], out last) && first >= 1 && first <= last;
}
