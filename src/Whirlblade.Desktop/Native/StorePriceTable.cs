namespace Whirlblade.Desktop.Native;

/// <summary>The store's price texts of the products the game sells, as a store shows them.</summary>
internal static class StorePriceTable
{
    private static readonly Dictionary<string, string> Prices = new(StringComparer.Ordinal)
    {
        ["gem_1"] = "$0.99",
        ["gem_5"] = "$4.99",
        ["gem_10"] = "$9.99",
        ["gem_20"] = "$19.99",
        ["gem_50"] = "$49.99",
        ["gem_100"] = "$99.99",
    };

    /// <summary>The price text of <paramref name="sku"/>; empty when the store does not know it.</summary>
    public static string Find(string sku) => Prices.TryGetValue(sku, out var price) ? price : "";
}
