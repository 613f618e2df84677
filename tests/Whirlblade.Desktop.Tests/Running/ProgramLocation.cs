/*
 * Finds the program's dll and the repository root by walking up from the tests' output folder to
 * the one with Whirlblade.sln. Both are worked out once, when the class is initialised, so a
 * missing solution file also makes reading Dll fail.
 */
namespace Whirlblade.Desktop.Tests.Running;

/// <summary>The program's own build output (with its native libraries), found from the test's.</summary>
internal static class ProgramLocation
{
    public static string Dll { get; } = Find();

    /// <summary>The folder holding Whirlblade.sln, above the test's output.</summary>
    public static string RepositoryRoot { get; } = FindRoot();

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Whirlblade.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException($"No Whirlblade.sln above {AppContext.BaseDirectory}.");
    }

    private static string Find()
    {
        // tests/Whirlblade.Desktop.Tests/bin/<Configuration>/<tfm>/ → src/Whirlblade.Desktop/bin/<Configuration>/<tfm>/
        var testOutput = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        // The last two folder names select the matching build: tests built as Release start the
        // Release program.
        var framework = testOutput.Name;
        var configuration = testOutput.Parent?.Name ?? "Debug";
        for (var dir = testOutput; dir is not null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Whirlblade.sln"))) continue;
            var built = Path.Combine(dir.FullName, "src", "Whirlblade.Desktop", "bin", configuration, framework, "Whirlblade.Desktop.dll");
            if (File.Exists(built)) return built;
            // The root is found but holds no such build, so looking further up is pointless.
            break;
        }
        // Falls back to a copy beside the tests; whether it exists only shows when it is started.
        return Path.Combine(AppContext.BaseDirectory, "Whirlblade.Desktop.dll");
    }
}
