using System.Globalization;

namespace Whirlblade.Desktop.Hosting;

/// <summary>
/// The window's size and position kept between runs in a one-line text file of the data folder.
/// A missing or unreadable file means no habit yet; a size below the minimum is raised to it.
/// </summary>
public static class WindowHabits
{
    public const string FileName = "window.txt";

    /// <summary>Half the reference view: the smallest at which the home screen's texts still read.</summary>
    public const int MinWidth = 360;

    public const int MinHeight = 640;

    public static WindowPlacement? Load(string file)
    {
        string text;
        try
        {
            if (!File.Exists(file)) return null;
            text = File.ReadAllText(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (parts.Length != 4) return null;
        var numbers = new int[4];
        for (var i = 0; i < 4; i++)
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i])) return null;
        return AtLeastMinimum(new WindowPlacement(numbers[0], numbers[1], numbers[2], numbers[3]));
    }

    /// <summary>Best effort: a window habit is not worth failing the exit for.</summary>
    public static bool TrySave(string file, WindowPlacement placement)
    {
        try
        {
            File.WriteAllText(file, string.Create(CultureInfo.InvariantCulture, $"{placement.X} {placement.Y} {placement.Width} {placement.Height}\n"));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public static WindowPlacement AtLeastMinimum(WindowPlacement placement) =>
        placement with { Width = Math.Max(placement.Width, MinWidth), Height = Math.Max(placement.Height, MinHeight) };

    /// <summary>The placement moved back onto a display of the given size when its top-left corner is off it.</summary>
    public static WindowPlacement OnDisplay(WindowPlacement placement, int displayWidth, int displayHeight)
    {
        var width = Math.Min(placement.Width, Math.Max(displayWidth, MinWidth));
        var height = Math.Min(placement.Height, Math.Max(displayHeight, MinHeight));
        var x = Math.Clamp(placement.X, 0, Math.Max(displayWidth - width, 0));
        var y = Math.Clamp(placement.Y, 0, Math.Max(displayHeight - height, 0));
        return new WindowPlacement(x, y, width, height);
    }
}
