using System.Runtime.InteropServices;

namespace Whirlblade.Desktop.Hosting;

/// <summary>
/// ALSA prints its own diagnostics to stderr while OpenAL probes for a sound card, eight lines on a
/// machine without one. The game says once that it runs silent; ALSA's lines are dropped at the source.
/// </summary>
internal static unsafe partial class AlsaErrors
{
    // The soname OpenAL opens, so the handler lands in the same copy of the library.
    private const string Library = "libasound.so.2";

    [LibraryImport(Library, EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetHandler(delegate* unmanaged<nint, int, nint, int, nint, void> handler);

    /// <summary>Installs a handler that drops ALSA's messages; without ALSA there is nothing to silence.</summary>
    public static void Silence()
    {
        try
        {
            SetHandler(&Drop);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA on this machine: OpenAL uses another backend or none.
        }
    }

    // ALSA's handler is variadic; the arguments past the format are never read, which every C ABI we run on allows.
    [UnmanagedCallersOnly]
    private static void Drop(nint file, int line, nint function, int error, nint format)
    {
    }
}
