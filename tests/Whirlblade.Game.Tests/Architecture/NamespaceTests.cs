/*
 * Reads the game's source files as text and compares the namespace each one declares with the one
 * its folder stands for in FrameworkFolders. Mismatches are gathered over the whole tree and
 * reported together, so one run shows them all.
 */
using System.Text.RegularExpressions;
using Whirlblade.Game.Tests.Content;

namespace Whirlblade.Game.Tests.Architecture;

public sealed partial class NamespaceTests
{
    // The framework's folders and their namespaces; every other folder holds game classes in the global namespace.
    private static readonly Dictionary<string, string> FrameworkFolders = new(StringComparer.Ordinal)
    {
        ["core"] = "Core",
        ["core/events"] = "Core.Events",
        ["core/scenes"] = "Core.Scenes",
        ["events"] = "Events",
    };

    /// <summary>
    /// Multiline lets the anchor match after using lines; the group takes the dotted name, with or
    /// without a following brace.
    /// </summary>
    [GeneratedRegex(@"^namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    [Fact]
    public void EachFolderOfTheGameHoldsOneNamespace()
    {
        string root = Path.Combine(ContentFiles.RepoRoot, "src", "Whirlblade.Game");
        var misplaced = new List<string>();
        foreach (string file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            // Skips build output, whose generated sources follow no folder rule.
            if (relative.StartsWith("obj/", StringComparison.Ordinal) || relative.StartsWith("bin/", StringComparison.Ordinal)) continue;
            string folder = Path.GetDirectoryName(relative)!.Replace('\\', '/');
            // The lookup is exact: a new folder below core/events does not inherit Core.Events and
            // needs its own entry.
            string expected = FrameworkFolders.GetValueOrDefault(folder, "");
            Match declared = NamespaceLine().Match(File.ReadAllText(file));
            string actual = declared.Success ? declared.Groups[1].Value : "";
            if (actual != expected) misplaced.Add($"{relative} is in \"{actual}\", its folder holds \"{expected}\"");
        }
        Assert.True(misplaced.Count == 0, string.Join("\n", misplaced));
    }
}
