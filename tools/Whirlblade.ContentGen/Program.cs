using System.Diagnostics;
using Whirlblade.ContentGen;

string? outDir = null;
bool sheets = false;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--out" when i + 1 < args.Length: outDir = args[++i]; break;
        case "--sheets": sheets = true; break;
        default:
            Console.Error.WriteLine("usage: Whirlblade.ContentGen [--out DIR] [--sheets]");
            return 2;
    }
}

string root = ContentGenerator.FindRepoRoot(Directory.GetCurrentDirectory());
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
