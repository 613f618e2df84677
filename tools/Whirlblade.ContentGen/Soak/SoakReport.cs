namespace Whirlblade.ContentGen.Soak;

/// <summary>What a soak saw: each level, the heap after each pass, and everything that went wrong.</summary>
internal sealed class SoakReport
{
    /// <summary>How far the heap after a pass may sit above the heap after the first.</summary>
    public const long HeapAllowance = 10L * 1024 * 1024;

    public List<SoakLevelResult> Levels { get; } = [];

    /// <summary>Bytes in use after a full collection at the end of each pass.</summary>
    public List<long> HeapAfterPass { get; } = [];

    public List<string> Problems { get; } = [];

    /// <summary>Live tweens on the home screen before the first level: what every return home is held to.</summary>
    public int HomeTweens { get; set; }

    public void CheckHeap()
    {
        for (int i = 1; i < HeapAfterPass.Count; i++)
        {
            long growth = HeapAfterPass[i] - HeapAfterPass[0];
            if (growth > HeapAllowance)
                Problems.Add($"pass {i + 1}: the heap is {growth / 1024} KB above the first pass (allowed {HeapAllowance / 1024} KB)");
        }
    }
}
