using System.Globalization;
using Whirlblade.Engine.Native;

namespace Whirlblade.Desktop.Native;

/// <summary>Answers of the desktop native side, sent as the phone's are: messages to the game's named objects.</summary>
internal static class NativeAnswers
{
    public static void ToAdBridge(string method, int id) =>
        NativeBridge.SendMessage(NativeContract.AD_BRIDGE_OBJECT, method, id.ToString(CultureInfo.InvariantCulture));

    public static void ToAdBridge(string method) => NativeBridge.SendMessage(NativeContract.AD_BRIDGE_OBJECT, method, "");

    public static void ToPayment(string method, string sku) => NativeBridge.SendMessage(NativeContract.PAYMENT_OBJECT, method, sku);
}
