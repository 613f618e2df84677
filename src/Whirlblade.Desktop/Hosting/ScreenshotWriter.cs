using Microsoft.Xna.Framework.Graphics;

namespace Whirlblade.Desktop.Hosting;

/// <summary>Saves a rendered frame as a PNG, creating the folder it goes in.</summary>
internal static class ScreenshotWriter
{
    public static void Save(RenderTarget2D frame, string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        // Write beside and rename, so a reader never sees half a file.
        var temp = full + ".part";
        using (var stream = File.Create(temp))
        {
            frame.SaveAsPng(stream, frame.Width, frame.Height);
        }
        File.Move(temp, full, overwrite: true);
    }
}
