using System.Numerics;

/// <summary>The HUD's coin counter and the coin fly-in towards it.</summary>
internal interface ICoinCounter
{
    /// <summary>Flies <paramref name="amount"/> coins from a world point to the counter, then calls <paramref name="arrived"/>.</summary>
    void FlyCoins(int amount, Vector3 from, Vector3 to, Action arrived);

    void ShowCoins(int coins);

    /// <summary>The world point the coins fly to.</summary>
    Vector3 TargetWorld { get; }
}
