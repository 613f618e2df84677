using System.Numerics;

namespace Core;

/// <summary>What the coin fly-in should show and credit.</summary>
public class AddCoinsRequest
{
    internal int coinsCount;
    internal Vector3 initPos;
    internal Vector3 targetPos;
    internal Action? callBack;

    /// <summary>Number of coin sprites shown; -1 lets the fly-in choose.</summary>
    internal int showCoinsCount;

    /// <summary>Credit <see cref="coinsCount"/> to the player's balance when the coins arrive.</summary>
    internal bool isAddCoins;

    internal bool isMute;

    public AddCoinsRequest(int coinsCount, Vector3 initPos, Vector3 targetPos, int showCoinsCount, Action? callBack,
        bool isAddCoins, bool isMute)
    {
        this.coinsCount = coinsCount;
        this.initPos = initPos;
        this.targetPos = targetPos;
        this.showCoinsCount = showCoinsCount;
        this.callBack = callBack;
        this.isAddCoins = isAddCoins;
        this.isMute = isMute;
    }

    public AddCoinsRequest(int coinsCount, Vector3 initPos, Vector3 targetPos, Action? callBack,
        bool isAddCoins = true, bool isMute = false)
        : this(coinsCount, initPos, targetPos, -1, callBack, isAddCoins, isMute)
    {
    }
}
