namespace Whirlblade.Engine;

public static class EngineObjectExtensions
{
    /// <summary>Null-safe existence check: false for null and for destroyed objects.</summary>
    public static bool IsAlive(this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
