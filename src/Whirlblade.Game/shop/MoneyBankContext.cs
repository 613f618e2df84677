/// <summary>Opens the small coin dialog with a coin count.</summary>
internal record MoneyBankContext(int curGlod = 20) : DialogContext("");
