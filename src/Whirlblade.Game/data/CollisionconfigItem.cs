/// <summary>A coin-box band: applies to player levels below <see cref="endLevel"/>.</summary>
public class CollisionconfigItem
{
    public int endLevel = 1;

    /// <summary>Coins added per coin-box tick.</summary>
    public int perCount = 10;

    /// <summary>Coin-box capacity.</summary>
    public int coinTop = 1000;
}
