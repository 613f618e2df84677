using Whirlblade.Engine.Testing;

namespace Whirlblade.Engine.Tests.Prefs;

/// <summary>A fact that needs a real file-system failure; skipped, saying why, where it cannot be made.</summary>
public sealed class FileSystemFactAttribute : FactAttribute
{
    public FileSystemFactAttribute(bool smallDisk = false, bool freeze = false)
    {
        string? reason = (smallDisk ? FileSystemFaults.WhyNoSmallDisk : null) ?? (freeze ? FileSystemFaults.WhyNoFreeze : null);
        if (reason is not null) Skip = reason;
    }
}
