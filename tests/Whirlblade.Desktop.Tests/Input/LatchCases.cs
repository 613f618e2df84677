namespace Whirlblade.Desktop.Tests.Input;

/// <summary>
/// Polls of a latched button or key, each "events/polled/reported": the events since the previous poll
/// (d = down, u = up), whether the poll found it down, then what the latch must report.
/// </summary>
public static class LatchCases
{
    public static readonly TheoryData<string[]> Polls = new()
    {
        new[] { "du/0/1", "/0/0" },
        new[] { "d/1/1", "/1/1", "u/0/0", "/0/0" },
        new[] { "d/1/1", "ud/1/0", "/1/1", "u/0/0" },
        new[] { "/1/1", "/1/1", "/0/0" },
        new[] { "du/0/1", "/0/0", "du/0/1", "/0/0" },
        new[] { "d/1/1", "udu/0/0", "/0/0" },
        new[] { "u/0/0", "/0/0" },
        // Repeated downs while held (a key's auto-repeat) change nothing.
        new[] { "d/1/1", "d/1/1", "dd/1/1", "u/0/0" },
    };
}
