using System.Runtime.InteropServices;

namespace Whirlblade.Desktop.Hosting;

/// <summary>The two things about SDL's video side MonoGame does not expose: the driver in use and a window's minimum size.</summary>
internal static partial class SdlVideo
{
    // The copy MonoGame ships and has already loaded.
    private const string Library = "libSDL2-2.0.so.0";

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial nint GetCurrentVideoDriver();

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    private static partial void SetWindowMinimumSize(nint window, int width, int height);

    /// <summary>"x11", "wayland", "offscreen"...; null before SDL's video is up.</summary>
    public static string? CurrentDriver()
    {
        var name = GetCurrentVideoDriver();
        return name == 0 ? null : Marshal.PtrToStringUTF8(name);
    }

    /// <summary>True for SDL's drivers that draw nowhere a player can see.</summary>
    public static bool IsInvisible(string? driver) => driver is null or "offscreen" or "dummy" or "evdev";

    public static void SetMinimumSize(nint window, int width, int height) => SetWindowMinimumSize(window, width, height);
}
