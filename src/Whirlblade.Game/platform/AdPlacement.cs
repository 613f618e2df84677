/// <summary>Advert placements; the numbers are the view ids the native side knows them by.</summary>
public enum AdPlacement
{
    Revive = 3,
    MultiplicityCoins = 4,
    LiveRefill = 5,
    WinTripleCoins = 6,
}
