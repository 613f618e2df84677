namespace Whirlblade.Desktop.Tests.Running;

/// <summary>The program's own build output (with its native libraries), found from the test's.</summary>
internal static class ProgramLocation
{
    public static string Dll { get; } = Find();

    private static string Find()
    {
        // tests/Whirlblade.Desktop.Tests/bin/<Configuration>/<tfm>/ → src/Whirlblade.Desktop/bin/<Configuration>/<tfm>/
        var testOutput = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = testOutput.Name;
        var configuration = testOutput.Parent?.Name ?? "Debug";
        for (var dir = testOutput; dir is not null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Whirlblade.sln"))) continue;
            var built = Path.Combine(dir.FullName, "src", "Whirlblade.Desktop", "bin", configuration, framework, "Whirlblade.Desktop.dll");
            if (File.Exists(built)) return built;
            break;
        }
        return Path.Combine(AppContext.BaseDirectory, "Whirlblade.Desktop.dll");
    }
}
