/// <summary>Opens the small coin dialog with a coin count.</summary>
public record MoneyBankContext(int curGlod = 20) : DialogContext("");
