/*
 * Keeps the last bought SKU in the preferences store and reads test settings through the platform
 * API. The configuration is fetched and parsed anew on each GetConfig call, so nothing is cached
 * here. IsEightGameModel builds on GetConfig and treats unusable input as false.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Core;

/// <summary>The latest product bought, and the purchase-guide test settings the native side hands out.</summary>
internal static class IapGuide
{
    public const string KEY_LAST_PURCHASED_SKU = "last_purchased_sku";
    public const string GAME_MODEL_KEY = "game_model";
    public const int EIGHT_GAME_MODEL = 2;

    public static readonly IReadOnlyList<string> coinSkuList =
        ["coin_2", "coin_5", "coin_10", "coin_20", "coin_40", "special_offer", "special_offer_new"];

    public static readonly IReadOnlyList<string> bundleSkuList =
        ["beginner_bundle", "big_bundle", "super_bundle", "mega_bundle", "giant_bundle", "special_super_bundle"];

    public static void RecordPurchasedAction(string sku)
    {
        // Overwrites the previous SKU, so no purchase history builds up.
        PrefsStore.SetString(KEY_LAST_PURCHASED_SKU, sku);
        PrefsStore.Flush();
    }

    /// <summary>
    /// Empty until a purchase has been recorded.
    /// </summary>
    public static string GetLastPurchaseSku() => PrefsStore.GetString(KEY_LAST_PURCHASED_SKU, "");

    /// <summary>The member <paramref name="key"/> of the native test configuration; null when it is empty, absent or not JSON.</summary>
    public static JsonNode? GetConfig(string key)
    {
        string text = AppConfig.PlatformAPI.GetTestConfig();
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            // Valid JSON whose root is not an object, such as an array, also gives null.
            return JsonNode.Parse(text) is JsonObject config ? config[key] : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static bool IsEightGameModel()
    {
        if (GetConfig(GAME_MODEL_KEY) is not JsonValue value) return false;
        // Going through text accepts both the number 2 and the string "2"; "2.0" or "two" fails
        // the integer parse and gives false.
        string text = value.ToString();
        return text.Length > 0
            && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int model)
            && model == EIGHT_GAME_MODEL;
    }

    /// <summary>
    /// AndroidPlatformApi answers 1 when its remote configuration class is not bound.
    /// </summary>
    public static int GetIapGuideTestMode() => AppConfig.PlatformAPI.GetIAPGuideTestType();

    public static int GetPurchasedTestMode() => AppConfig.PlatformAPI.GetPurchasedGuideTestType();
}
