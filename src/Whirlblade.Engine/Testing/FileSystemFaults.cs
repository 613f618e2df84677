using System.Diagnostics;

namespace Whirlblade.Engine.Testing;

/// <summary>
/// Real file-system failures for tests: a tiny tmpfs that fills up, and a folder or file nothing
/// can change (an immutable attribute under root, which ignores permissions; plain permissions
/// otherwise). Each needs a tool or a privilege; <see cref="WhyNoSmallDisk"/> and
/// <see cref="WhyNoFreeze"/> say why a test has to be skipped, null when it can run.
/// </summary>
public static class FileSystemFaults
{
    private static readonly Lazy<string?> SmallDiskProbe = new(ProbeSmallDisk);
    private static readonly Lazy<string?> FreezeProbe = new(ProbeFreeze);

    public static string? WhyNoSmallDisk => SmallDiskProbe.Value;

    public static string? WhyNoFreeze => FreezeProbe.Value;

    /// <summary>Mounts a tmpfs of <paramref name="kilobytes"/> at the existing, empty folder.</summary>
    public static void MountSmallDisk(string folder, int kilobytes) =>
        Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k,mode=0700", "tmpfs", folder);

    public static void Unmount(string folder) => Run("umount", "-l", folder);

    /// <summary>No entry of the folder (or the file itself) can be created, replaced, renamed or deleted.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public static void Freeze(string path)
    {
        if (Environment.UserName == "root") Run("chattr", "+i", path);
        else File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public static void Thaw(string path)
    {
        if (Environment.UserName == "root") Run("chattr", "-i", path);
        else File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static string? ProbeSmallDisk()
    {
        if (!OperatingSystem.IsLinux()) return "a small tmpfs needs Linux.";
        string probe = Path.Combine(Path.GetTempPath(), "whirlblade-mount-probe-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(probe);
        try
        {
            MountSmallDisk(probe, 16);
            Unmount(probe);
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return "mounting a small tmpfs needs root: " + e.Message;
        }
        finally
        {
            Directory.Delete(probe);
        }
    }

    private static string? ProbeFreeze()
    {
        if (OperatingSystem.IsWindows()) return "freezing a folder needs Unix.";
        return ProbeFreezeOnUnix();
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static string? ProbeFreezeOnUnix()
    {
        string probe = Path.Combine(Path.GetTempPath(), "whirlblade-freeze-probe-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(probe);
        try
        {
            Freeze(probe);
            bool held;
            try
            {
                File.WriteAllText(Path.Combine(probe, "x"), "x");
                held = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                held = true;
            }
            Thaw(probe);
            return held ? null : "this file system lets the test user write into a frozen folder.";
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return "freezing a folder needs chattr on this file system: " + e.Message;
        }
        finally
        {
            Directory.Delete(probe, recursive: true);
        }
    }

    private static void Run(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException(tool + " did not start.");
        string error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{tool} {string.Join(' ', args)} failed: {error.Trim()}");
    }
}
