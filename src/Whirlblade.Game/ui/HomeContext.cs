/// <summary>What the home screen is opened with: what to run once the start transition has played.</summary>
internal sealed record HomeContext() : DialogContext("")
{
    internal Action? onEnterCallBack;
}
