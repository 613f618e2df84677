using System.Globalization;

namespace Whirlblade.Desktop.Tests.Running;

/// <summary>Drives the test display's mouse and keyboard like a player, with pauses a frame can see.</summary>
internal static class Xdotool
{
    // Shorter than a frame and the program never sees the change.
    private const int HoldMs = 200;
    private const int StepMs = 40;

    public static string FindWindow(int pid)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (true)
        {
            try
            {
                var ids = Run("search", "--onlyvisible", "--pid", Str(pid)).Split('\n', StringSplitOptions.RemoveEmptyEntries);
                if (ids.Length > 0) return ids[^1].Trim();
            }
            catch (InvalidOperationException) when (DateTime.UtcNow < deadline)
            {
                // xdotool search fails while nothing matches yet.
            }
            if (DateTime.UtcNow > deadline) throw new TimeoutException($"No window of process {pid} appeared.");
            Thread.Sleep(100);
        }
    }

    public static (int Width, int Height) DisplaySize()
    {
        var parts = Run("getdisplaygeometry").Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    public static void PointAt(string window, int x, int y)
    {
        Run("mousemove", "--window", window, Str(x), Str(y));
        Thread.Sleep(HoldMs);
    }

    public static void TapKey(string key)
    {
        Run("keydown", key);
        Thread.Sleep(HoldMs);
        Run("keyup", key);
        Thread.Sleep(HoldMs);
    }

    /// <summary>A key pressed and released at once, as a quick finger gives them: both land between two frames.</summary>
    public static void InstantKey(string key)
    {
        Run("key", "--delay", "0", key);
        Thread.Sleep(HoldMs);
    }

    /// <summary>Unmaps the window, as a phone sends an app to the background.</summary>
    public static void Hide(string window)
    {
        Run("windowunmap", window);
        Thread.Sleep(HoldMs);
    }

    public static void Show(string window)
    {
        Run("windowmap", window);
        Thread.Sleep(HoldMs);
        Run("windowfocus", window);
        Thread.Sleep(HoldMs);
    }

    public static void Click(string window, int x, int y)
    {
        PointAt(window, x, y);
        Run("mousedown", "1");
        Thread.Sleep(HoldMs);
        Run("mouseup", "1");
        Thread.Sleep(HoldMs);
    }

    /// <summary>A press and release sent at once, as a touchpad tap or a quick finger gives them: both land between two frames.</summary>
    public static void InstantClick(string window, int x, int y)
    {
        PointAt(window, x, y);
        Run("click", "1");
        Thread.Sleep(HoldMs);
    }

    /// <summary>Types text as key presses; the program takes it from the window's text events.</summary>
    public static void Type(string text)
    {
        Run("type", "--delay", "80", text);
        Thread.Sleep(HoldMs);
    }

    public static void Drag(string window, (int X, int Y) from, (int X, int Y) to, int steps)
    {
        PointAt(window, from.X, from.Y);
        Run("mousedown", "1");
        Thread.Sleep(HoldMs);
        for (var i = 1; i <= steps; i++)
        {
            var x = from.X + (to.X - from.X) * i / steps;
            var y = from.Y + (to.Y - from.Y) * i / steps;
            Run("mousemove", "--window", window, Str(x), Str(y));
            Thread.Sleep(StepMs);
        }
        Thread.Sleep(HoldMs);
        Run("mouseup", "1");
        Thread.Sleep(HoldMs);
    }

    /// <summary>Top-left corner and size of the window as the X server has it.</summary>
    public static (int X, int Y, int Width, int Height) Geometry(string window)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var line in Run("getwindowgeometry", "--shell", window).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var eq = line.IndexOf('=', StringComparison.Ordinal);
            if (eq > 0 && int.TryParse(line[(eq + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) values[line[..eq]] = n;
        }
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    public static void MoveAndResize(string window, int x, int y, int width, int height)
    {
        Run("windowmove", window, Str(x), Str(y));
        Run("windowsize", window, Str(width), Str(height));
        Thread.Sleep(HoldMs * 2);
    }

    private static string Run(params string[] args) => ProgramRun.Run("xdotool", args, TestDisplay.Display);

    private static string Str(int n) => n.ToString(CultureInfo.InvariantCulture);
}
