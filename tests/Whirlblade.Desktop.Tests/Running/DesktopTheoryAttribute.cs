namespace Whirlblade.Desktop.Tests.Running;

/// <summary>A table of window tests: skipped, saying why, when no display can be had.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class DesktopTheoryAttribute : TheoryAttribute
{
    public DesktopTheoryAttribute()
    {
        if (TestDisplay.SkipReason is { } reason) Skip = reason;
    }
}
