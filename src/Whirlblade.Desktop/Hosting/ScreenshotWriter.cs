using Microsoft.Xna.Framework.Graphics;

namespace Whirlblade.Desktop.Hosting;

/// <summary>Saves a rendered frame as a PNG, creating the folder it goes in.</summary>
internal static class ScreenshotWriter
{
    /// <summary>
    /// Why a PNG could not be written at <paramref name="path"/>, or null when it can. Checks without
    /// leaving anything behind: no folder is created and the probe file deletes itself.
    /// </summary>
    public static string? ProblemWith(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"--screenshot \"{path}\" is not a usable file path: {ex.Message}";
        }
        if (Directory.Exists(full)) return $"--screenshot \"{path}\" is a folder; give a file in it, such as {Path.Combine(path, "shot.png")}.";
        var folder = Path.GetDirectoryName(full);
        while (folder is not null && !Directory.Exists(folder))
        {
            if (File.Exists(folder)) return $"--screenshot \"{path}\" cannot be written: {folder} is a file, not a folder.";
            folder = Path.GetDirectoryName(folder);
        }
        if (folder is null) return $"--screenshot \"{path}\" cannot be written: none of its folders exists.";
        try
        {
            using var probe = new FileStream(Path.Combine(folder, $".whirlblade-probe-{Environment.ProcessId}"), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"--screenshot \"{path}\" cannot be written: the folder {folder} is not writable ({ex.Message}).";
        }
        return null;
    }

    public static void Save(RenderTarget2D frame, string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        // Write beside and rename, so a reader never sees half a file.
        var temp = full + ".part";
        try
        {
            using (var stream = File.Create(temp))
            {
                frame.SaveAsPng(stream, frame.Width, frame.Height);
            }
            File.Move(temp, full, overwrite: true);
        }
        finally
        {
            File.Delete(temp);
        }
    }
}
