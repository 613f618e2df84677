using Whirlblade.Engine.Testing;

namespace Whirlblade.Game.Tests.Support;

/// <summary>A fact that freezes a folder for real; skipped, saying why, where that cannot be done.</summary>
public sealed class FreezeFactAttribute : FactAttribute
{
    public FreezeFactAttribute()
    {
        if (FileSystemFaults.WhyNoFreeze is { } reason) Skip = reason;
    }
}
