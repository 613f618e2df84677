/// <summary>Opens the shop; <see cref="closeCallBack"/> hears the gems bought, or 0, once per opening.</summary>
public record BankDialogContext(Action<int>? closeCallBack) : DialogContext("");
