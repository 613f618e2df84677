using System.Runtime.InteropServices;

namespace Whirlblade.Desktop.Input;

/// <summary>
/// The pointer as SDL sees it. MonoGame's own mouse state stays at the press point while a button is
/// held under some X servers; SDL_GetMouseState follows every motion event.
/// </summary>
internal static partial class SdlMouse
{
    // The copy MonoGame ships and has already loaded.
    private const string Library = "libSDL2-2.0.so.0";
    private const uint LeftButtonMask = 1u;

    private static bool unavailable;

    [LibraryImport(Library, EntryPoint = "SDL_GetMouseState")]
    private static partial uint GetMouseState(out int x, out int y);

    /// <summary>Position in window pixels (origin top-left) and whether the left button is down; false when SDL cannot be reached.</summary>
    public static bool TryRead(out int x, out int y, out bool leftDown)
    {
        x = y = 0;
        leftDown = false;
        if (unavailable) return false;
        try
        {
            var buttons = GetMouseState(out x, out y);
            leftDown = (buttons & LeftButtonMask) != 0;
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Asked once: the caller falls back to MonoGame's own mouse state from then on.
            unavailable = true;
            return false;
        }
    }
}
