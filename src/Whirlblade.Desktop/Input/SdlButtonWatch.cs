using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Whirlblade.Desktop.Input;

/// <summary>
/// Feeds SDL's left-button events to a <see cref="PressLatch"/> as SDL queues them. MonoGame only
/// polls the button once a frame, so a press and release within one frame would never be seen.
/// </summary>
internal sealed unsafe partial class SdlButtonWatch : IDisposable
{
    // The copy MonoGame ships and has already loaded.
    private const string Library = "libSDL2-2.0.so.0";
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;
    // Mouse events SDL makes up from touches: the touch panel reports those itself.
    private const uint TouchMouseId = uint.MaxValue;

    private GCHandle latch;

    private SdlButtonWatch(GCHandle latch) => this.latch = latch;

    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    private static partial void AddEventWatch(delegate* unmanaged[Cdecl]<nint, nint, int> filter, nint userdata);

    [LibraryImport(Library, EntryPoint = "SDL_DelEventWatch")]
    private static partial void DelEventWatch(delegate* unmanaged[Cdecl]<nint, nint, int> filter, nint userdata);

    /// <summary>Starts the watch; null when SDL cannot be reached, and the latch then sees polls only.</summary>
    public static SdlButtonWatch? Start(PressLatch target)
    {
        var handle = GCHandle.Alloc(target);
        try
        {
            AddEventWatch(&OnEvent, GCHandle.ToIntPtr(handle));
            return new SdlButtonWatch(handle);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            handle.Free();
            return null;
        }
    }

    public void Dispose()
    {
        if (!latch.IsAllocated) return;
        DelEventWatch(&OnEvent, GCHandle.ToIntPtr(latch));
        latch.Free();
    }

    // SDL calls this on the thread that pumps events, which is MonoGame's loop thread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(nint userdata, nint sdlEvent)
    {
        // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), button, state, clicks, padding, x, y.
        var type = *(uint*)sdlEvent;
        if (type is not (MouseButtonDown or MouseButtonUp)) return 1;
        if (*(uint*)(sdlEvent + 12) == TouchMouseId || *(byte*)(sdlEvent + 16) != LeftButton) return 1;
        var target = (PressLatch)GCHandle.FromIntPtr(userdata).Target!;
        if (type == MouseButtonDown) target.Down(*(int*)(sdlEvent + 20), *(int*)(sdlEvent + 24));
        else target.Up();
        return 1;
    }
}
