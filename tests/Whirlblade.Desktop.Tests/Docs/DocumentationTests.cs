/*
 * Checks the documentation against the repository and the program. Documents supplies README.md
 * and each Markdown file under docs; for each one, four patterns pull out quoted paths, links,
 * document names and project paths, and Exists looks them up under Root. What is not found is
 * gathered in one list, so a single failure names the lot. A separate test holds the README to the
 * parser's help and the exit code table.
 */
using System.Text.RegularExpressions;
using Whirlblade.Desktop.CommandLine;
using Whirlblade.Desktop.Hosting;
using Whirlblade.Desktop.Tests.Running;

namespace Whirlblade.Desktop.Tests.Docs;

/// <summary>The README and docs/ name only files, folders and options that exist.</summary>
public sealed partial class DocumentationTests
{
    private static string Root => ProgramLocation.RepositoryRoot;

    public static TheoryData<string> Documents()
    {
        var data = new TheoryData<string> { "README.md" };
        // The file system promises no order, so sorting keeps the test cases in the same order on
        // different machines.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Root, "docs"), "*.md", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            data.Add(Path.GetRelativePath(Root, file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Documents))]
    public void EveryPathADocumentNamesExists(string document)
    {
        var text = File.ReadAllText(Path.Combine(Root, document));
        var missing = new List<string>();
        foreach (Match quoted in QuotedPattern().Matches(text))
        {
            var token = quoted.Groups[1].Value;
            // Paths only: commands have spaces; the data folder and publish output are the player's.
            if (!token.Contains('/') || token.Contains(' ') || token[0] is '$' or '~' || token.StartsWith("./", StringComparison.Ordinal) || token.StartsWith("out/", StringComparison.Ordinal)) continue;
            // Assets may be named without their top folder: Levels/3.json also passes if
            // assets/Levels/3.json exists.
            if (!Exists(token) && !Exists(Path.Combine("assets", token))) missing.Add(token);
        }
        foreach (Match link in LinkPattern().Matches(text))
        {
            var target = link.Groups[1].Value;
            if (target.StartsWith("http", StringComparison.Ordinal)) continue;
            // Links count from the document's own folder; for README.md that is an empty string,
            // which leaves the target relative to the root.
            if (!Exists(Path.Combine(Path.GetDirectoryName(document)!, target))) missing.Add(target);
        }
        // A document named in passing ("see balance.md") must be there too.
        foreach (Match named in DocumentNamePattern().Matches(text))
        {
            var name = named.Value;
            if (!Exists(name) && !Exists(Path.Combine(Path.GetDirectoryName(document)!, name)) && !Exists(Path.Combine("docs", name))) missing.Add(name);
        }
        foreach (Match project in ProjectPattern().Matches(text))
            if (!Exists(project.Groups[1].Value)) missing.Add(project.Groups[1].Value);

        Assert.True(missing.Count == 0, $"{document} names what does not exist: {string.Join(", ", missing)}");
    }

    [Fact]
    public void TheReadmeShowsTheHelpAsTheProgramPrintsIt()
    {
        var readme = File.ReadAllText(Path.Combine(Root, "README.md"));

        // The help indents its options by two spaces and the README by four, hence Trim and the
        // new prefix. Trim also drops a carriage return left by the split.
        foreach (var line in CommandLineParser.Usage().Split('\n'))
            if (line.StartsWith("  --", StringComparison.Ordinal))
                Assert.Contains("    " + line.Trim(), readme, StringComparison.Ordinal);
        foreach (var (code, meaning) in ExitCodes.Table)
            Assert.Contains($"| {code} | {meaning}", readme, StringComparison.Ordinal);
    }

    private static bool Exists(string relative)
    {
        // Path.Combine discards Root when the second part is rooted, so a path that starts with a
        // slash is looked up as it stands.
        var full = Path.Combine(Root, relative);
        return File.Exists(full) || Directory.Exists(full);
    }

    /// <summary>
    /// Line breaks are excluded, so a lone backtick cannot pair up with one on a later line.
    /// </summary>
    [GeneratedRegex("`([^`\n]+)`")]
    private static partial Regex QuotedPattern();

    [GeneratedRegex(@"\]\(([^)\s]+)\)")]
    private static partial Regex LinkPattern();

    /// <summary>
    /// The lookbehind stops a match from starting inside a longer path: "../x.md" yields nothing
    /// here, and as a link it is checked through LinkPattern.
    /// </summary>
    [GeneratedRegex(@"(?<![\w/.-])[\w/-]+\.md\b")]
    private static partial Regex DocumentNamePattern();

    // "dotnet run --project X", "dotnet publish X", "dotnet run -c Release --project X".
    [GeneratedRegex(@"dotnet (?:run|publish)(?: -c \w+)?(?: --project)? ((?:src|tools|bench|tests)/[\w./]+)")]
    private static partial Regex ProjectPattern();
}
