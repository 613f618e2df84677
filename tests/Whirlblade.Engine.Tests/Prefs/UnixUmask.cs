using System.Runtime.InteropServices;

namespace Whirlblade.Engine.Tests.Prefs;

/// <summary>Sets the process umask for the life of the object (tests of file modes "whatever the umask").</summary>
internal sealed class UnixUmask : IDisposable
{
    private readonly uint previous;

    public UnixUmask(uint mask)
    {
        previous = NativeUmask(mask);
    }

    public void Dispose() => NativeUmask(previous);

#pragma warning disable SYSLIB1054 // LibraryImport would need unsafe code for one call with a plain integer.
    [DllImport("libc", EntryPoint = "umask")]
    private static extern uint NativeUmask(uint mask);
#pragma warning restore SYSLIB1054
}
