/// <summary>Base of the records a dialog is opened with; the opener fills it and the dialog reads it.</summary>
public record DialogContext
{
    public DialogContext(string from) => From = from;

    /// <summary>Who opened the dialog; every context of the game passes an empty value.</summary>
    public string From { get; }
}
