using Whirlblade.Engine;
using Whirlblade.Engine.UI;

namespace Whirlblade.Desktop.Native;

/// <summary>The open checkout: one product at a time; its answer goes to the game's payment object.</summary>
internal sealed class SandboxCheckoutView : Behaviour
{
    public const string UnknownPrice = "Price unknown";

    public GameObject? screen;
    public Text? product;
    public Text? price;
    public AnimatedButton? confirm;
    public AnimatedButton? cancel;

    private string? sku;

    /// <summary>The product being bought, or null when the checkout is closed.</summary>
    public string? Sku => sku;

    public void Open(string productId, string priceText)
    {
        // A second purchase replaces the first, as the game's pending purchase does; the first gets no answer.
        sku = productId;
        product!.Value = productId;
        price!.Value = priceText.Length > 0 ? priceText : UnknownPrice;
        screen!.SetActive(true);
    }

    public void Confirm() => Answer(NativeContract.PAYMENT_SUCCESS);

    public void Cancel() => Answer(NativeContract.PAYMENT_FAILURE);

    private void Answer(string method)
    {
        if (sku is null) return;
        string answered = sku;
        sku = null;
        screen!.SetActive(false);
        NativeAnswers.ToPayment(method, answered);
    }
}
