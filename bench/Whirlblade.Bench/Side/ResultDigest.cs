using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Whirlblade.Bench.Side;

/// <summary>
/// A short hash over level results in the order added: equal digests mean the runs played out the same,
/// to the last bit of the hero's final position.
/// </summary>
internal sealed class ResultDigest
{
    private readonly IncrementalHash hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);

    public void Add(LevelResult r)
    {
        var line = string.Create(CultureInfo.InvariantCulture,
            $"{r.Level} {r.Outcome} {r.Seconds:R} {r.SteppedSeconds:R} {r.Kills} {r.Coins} {r.CoinsCredited} {r.Deaths} {r.Revives} {r.HeroPosition.X:R} {r.HeroPosition.Y:R} {r.LongestClearWait:R}\n");
        hash.AppendData(Encoding.UTF8.GetBytes(line));
    }

    public override string ToString() => Convert.ToHexString(hash.GetCurrentHash())[..16];
}
