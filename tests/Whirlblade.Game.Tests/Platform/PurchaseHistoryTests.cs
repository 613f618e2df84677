/*
 * Checks how the purchased flag and the list of bought products are stored. PurchaseHistory works
 * on the preferences in memory and writes them to disk at certain moments, so the tests compare
 * the in-memory value with a fresh read of the file to see whether a write took place.
 */
using System.Text.Json.Nodes;
using Core;
using Whirlblade.Engine.Prefs;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Platform;

public class PurchaseHistoryTests
{
    /// <summary>
    /// Opens the stored file anew on each call, so it shows what has been written and not what is
    /// pending in memory.
    /// </summary>
    private static EncryptedPrefsFile OnDisk(GameTestHost game) =>
        new(Path.Combine(game.Host.DataFolderPath, EncryptedPrefsFile.DefaultFileName));

    [Fact]
    public void The_first_purchase_sets_the_flag_and_writes_it_at_once()
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        Assert.False(PurchaseHistory.GetIsPurchased());

        PurchaseHistory.SetPurchased();

        Assert.True(PurchaseHistory.GetIsPurchased());
        Assert.True(OnDisk(game).GetBool(PurchaseHistory.KEY_IS_PURCHASED, false));
    }

    [Fact]
    public void A_later_purchase_leaves_the_stored_flag_as_it_is()
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        PrefsStore.SetBool(PurchaseHistory.KEY_IS_PURCHASED, true);
        // An unrelated pending value: any flush during SetPurchased would write it too and create
        // the file.
        PrefsStore.SetInt("mCoin", 70);

        PurchaseHistory.SetPurchased();

        // Nothing was flushed: the pending coin value is not on disk yet.
        Assert.False(File.Exists(Path.Combine(game.Host.DataFolderPath, EncryptedPrefsFile.DefaultFileName)));
        Assert.True(PurchaseHistory.GetIsPurchased());
    }

    [Fact]
    public void Purchased_products_are_appended_oldest_first_with_the_price_widened()
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();

        PurchaseHistory.RecordPurchasedSKU("gem_5", 4.99f);
        PurchaseHistory.RecordPurchasedSKU("gem_1", 0.99f);

        // Reading from disk shows that recording a product writes at once, without a separate
        // save.
        JsonArray list = JsonNode.Parse(OnDisk(game).GetString(PurchaseHistory.KEY_IAP_PURCHASED_SKU_LIST, ""))!.AsArray();
        Assert.Equal(2, list.Count);
        Assert.Equal("gem_5", (string?)list[0]!["sku"]);
        // The expected value is the widened float, 4.989999771118164; comparing with the double
        // 4.99 would fail.
        Assert.Equal((double)4.99f, (double)list[0]!["price"]!);
        Assert.Equal("gem_1", (string?)list[1]!["sku"]);
    }

    /// <summary>
    /// The rows cover text that is not JSON, valid JSON that is an object, and an array cut off in
    /// the middle.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"sku": "gem_1"}""")]
    [InlineData("[{\"sku\": ")]
    public void A_stored_list_that_is_no_json_array_is_replaced_by_the_new_record(string stored)
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        PrefsStore.SetString(PurchaseHistory.KEY_IAP_PURCHASED_SKU_LIST, stored);

        PurchaseHistory.RecordPurchasedSKU("gem_10", 9.99f);

        string text = PrefsStore.GetString(PurchaseHistory.KEY_IAP_PURCHASED_SKU_LIST, "");
        JsonArray list = JsonNode.Parse(text)!.AsArray();
        // A single entry shows that the unusable content is dropped without an exception, and that
        // the lone object's "gem_1" is not carried over into the new list.
        Assert.Equal("gem_10", (string?)Assert.Single(list)!["sku"]);
    }
}
