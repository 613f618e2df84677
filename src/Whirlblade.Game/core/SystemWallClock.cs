/*
 * Reads the system's UTC time; GameClock falls back to the shared Instance.
 */
namespace Core;

internal sealed class SystemWallClock : IWallClock
{
    public static readonly SystemWallClock Instance = new();

    public DateTime UtcNow => DateTime.UtcNow;
}
