/// <summary>Opens the energy dialog: the energy granted and its gem price.</summary>
public record AdEnergyContext(int mBaseCount = 20, int mCost = 30) : DialogContext("");
