using Core;

namespace Whirlblade.Game.Tests.Support;

/// <summary>A wall clock that moves only when the test says so.</summary>
public sealed class ManualWallClock(DateTime utcNow) : IWallClock
{
    public DateTime UtcNow { get; set; } = utcNow;

    public int UnixSeconds => (int)(UtcNow - DateTime.UnixEpoch).TotalSeconds;

    public void Advance(double seconds) => UtcNow = UtcNow.AddSeconds(seconds);
}
