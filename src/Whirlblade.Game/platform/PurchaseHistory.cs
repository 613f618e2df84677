/*
 * Keeps two preference entries: a flag that a purchase was ever made and a JSON array of products
 * bought. PaymentController writes both after a successful answer, the flag first and then the
 * product, and each write is flushed at once.
 */
using System.Text.Json.Nodes;
using Core;

/// <summary>Whether the player ever bought something, and which products, in the encrypted preferences.</summary>
internal static class PurchaseHistory
{
    public const string KEY_IS_PURCHASED = "is_purchased";
    public const string KEY_IAP_PURCHASED_SKU_LIST = "iap_purchased_sku_list";

    private static bool isPurchasedCache
    {
        get => RuntimeSlot<PurchasedFlag>.Current.Value is not null;
        // The slot holds a reference, so the bool is kept as presence: the shared object for true,
        // null for false.
        set => RuntimeSlot<PurchasedFlag>.Current.Value = value ? PurchasedFlag.Set : null;
    }

    public static bool GetIsPurchased()
    {
        // Reads the preference on each call and refreshes the cache, so a stale slot cannot decide
        // the answer.
        isPurchasedCache = PrefsStore.GetBool(KEY_IS_PURCHASED, false);
        return isPurchasedCache;
    }

    public static void SetPurchased()
    {
        if (GetIsPurchased())
        {
            return;
        }

        PrefsStore.SetBool(KEY_IS_PURCHASED, true);
        PrefsStore.Flush();
        isPurchasedCache = true;
    }

    /// <summary>Appends {"sku", "price"} to the list; a stored value that is not a JSON array starts a new one.</summary>
    public static void RecordPurchasedSKU(string sku, float price)
    {
        // The whole array is read, extended and written back; buying one product twice leaves two
        // entries.
        JsonArray list = ParseList(PrefsStore.GetString(KEY_IAP_PURCHASED_SKU_LIST, ""));
        list.Add(new JsonObject { ["sku"] = sku, ["price"] = (double)price });
        PrefsStore.SetString(KEY_IAP_PURCHASED_SKU_LIST, list.ToJsonString());
        PrefsStore.Flush();
    }

    private static JsonArray ParseList(string text)
    {
        if (text.Length == 0)
        {
            return [];
        }

        try
        {
            // Valid JSON of another kind, such as {} or null, fails the cast and also yields an
            // empty array.
            return JsonNode.Parse(text) as JsonArray ?? [];
        }
        catch (System.Text.Json.JsonException)
        {
            return [];
        }
    }

    private sealed class PurchasedFlag
    {
        public static readonly PurchasedFlag Set = new();
    }
}
