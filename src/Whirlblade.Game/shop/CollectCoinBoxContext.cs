using System.Numerics;

/// <summary>Opens the coin-box dialog: the coins in the box, its fill ratio, and where collected coins fly.</summary>
public record CollectCoinBoxContext(int mCount, float mRadio, Vector3 mCoinPos) : DialogContext("");
