/// <summary>
/// A product: a store gem pack (SKU and US-dollar price) or an in-game conversion (no SKU, the gem
/// cost as price). Only <see cref="Sku"/>, <see cref="Price"/> and <see cref="Coins"/> mean anything
/// in this game; the rest keep the store catalogue's shape.
/// </summary>
public readonly struct PayableUnit
{
    public const string NO_ADS_SKU = "no_ads";

    private readonly string? sku;
    private readonly string? banner;
    private readonly string? bouns;

    public string Sku { get => sku ?? ""; private init => sku = value; }
    public float Price { get; private init; }
    public int Coins { get; private init; }
    public int Credits { get; private init; }
    public int Bombs { get; private init; }
    public int Hints { get; private init; }
    public int BigHints { get; private init; }
    public string Banner { get => banner ?? ""; private init => banner = value; }
    public string Bouns { get => bouns ?? ""; private init => bouns = value; }
    public bool IsEnterShow { get; private init; }
    public bool IsLevelOrder { get; private init; }
    public int FreeLevels { get; private init; }
    public int LimitTime { get; private init; }
    public float OldPrice { get; private init; }
    public int Off { get; private init; }

    public static PayableUnit Create(string sku, float price, int coins) =>
        new() { Sku = sku, Price = price, Coins = coins };

    public static PayableUnit Create(float price, int coins) =>
        new() { Price = price, Coins = coins };

    public static PayableUnit Create(string sku, float price, int coins, bool isEnterShow, string banner, string bouns, int bombs, int hints, int bigHints) =>
        new()
        {
            Sku = sku,
            Price = price,
            Coins = coins,
            IsEnterShow = isEnterShow,
            Banner = banner,
            Bouns = bouns,
            Bombs = bombs,
            Hints = hints,
            BigHints = bigHints,
        };

    public static PayableUnit Create(string sku, float price, bool isLevelOrder, int freeLevels, bool isEnterShow) =>
        new() { Sku = sku, Price = price, IsLevelOrder = isLevelOrder, FreeLevels = freeLevels, IsEnterShow = isEnterShow };

    public static PayableUnit Create(string sku, float price, float oldPrice, int coins, int hints, int limitTime, int off) =>
        new() { Sku = sku, Price = price, OldPrice = oldPrice, Coins = coins, Hints = hints, LimitTime = limitTime, Off = off };

    /// <summary>Two units are the same product when their SKUs are.</summary>
    public static bool Equals(PayableUnit a, PayableUnit b) => string.Equals(a.Sku, b.Sku, StringComparison.Ordinal);

    public bool IsNoAdUnit() => Sku == NO_ADS_SKU;
}
