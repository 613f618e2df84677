/// <summary>The notice that a coin conversion of the shop was already used today.</summary>
public class ConversionLimitDialog : Dialog
{
    public const string NAME = "ConversionLimitDialog";

    public static Dialog? ShowDialog() => DialogFactory.ShowDialog(NAME);
}
