using System.Diagnostics;
using Whirlblade.ContentGen;

string? outDir = null;
bool sheets = false;
int? firstLevel = null, lastLevel = null;
bool report = false;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--out" when i + 1 < args.Length: outDir = args[++i]; break;
        case "--sheets": sheets = true; break;
        case "--balance-report": report = true; break;
        case "--levels" when i + 1 < args.Length && LevelRange(args[++i], out int a, out int b): firstLevel = a; lastLevel = b; break;
        default:
            Console.Error.WriteLine("usage: Whirlblade.ContentGen [--out DIR] [--sheets] | --balance-report [--levels A-B]");
            return 2;
    }
}

string root = ContentGenerator.FindRepoRoot(Directory.GetCurrentDirectory());
if (report)
{
    // The autoplayer reads the committed assets; the report is written beside the other docs.
    Whirlblade.ContentGen.Report.BalanceReport.Write(Path.Combine(root, "docs"), firstLevel ?? 1, lastLevel ?? PlayerDataManager.LAST_LEVEL, Console.Out);
    Console.WriteLine("wrote docs/balance-report.md and docs/balance-report.png");
    return 0;
}
outDir ??= Path.Combine(root, "assets");
var watch = Stopwatch.StartNew();
var result = ContentGenerator.Generate(outDir);
Console.WriteLine($"wrote {result.Files.Count} files to {outDir} in {watch.Elapsed.TotalSeconds:0.0} s");
if (sheets)
{
    ContentGenerator.WriteSheets(result, Path.Combine(root, "docs"));
    Console.WriteLine($"wrote docs/art/contact-sheet.png and {result.Levels.Count} level maps in {watch.Elapsed.TotalSeconds:0.0} s");
}
return 0;

static bool LevelRange(string text, out int first, out int last)
{
    var parts = text.Split('-');
    first = last = 0;
    return parts.Length == 2 && int.TryParse(parts[0], out first) && int.TryParse(parts[1], out last)
        && first >= 1 && last <= PlayerDataManager.LAST_LEVEL && first <= last;
}
