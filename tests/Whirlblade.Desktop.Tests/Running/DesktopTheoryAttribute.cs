namespace Whirlblade.Desktop.Tests.Running;

/// <summary>A table of window tests: skipped, saying why, when no display can be had.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class DesktopTheoryAttribute : TheoryAttribute
{
    public DesktopTheoryAttribute(bool needsXdotool = false)
    {
        if (TestDisplay.SkipReason is { } reason) Skip = reason;
        else if (needsXdotool && !TestDisplay.HasXdotool) Skip = "xdotool is not installed: it drives the mouse and keyboard of this test.";
    }
}
