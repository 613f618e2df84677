namespace Whirlblade.Desktop.Tests.Running;

/// <summary>Window tests share one display and one pointer, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DesktopCollection
{
    public const string Name = "Desktop windows";
}
