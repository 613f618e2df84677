/*
 * Pins down how a fatal exception becomes an exit code and a one-line reason. Each row of the
 * theory data gives an exception, the code it must map to and the start of its reason, and a
 * theory passes them one by one to FatalError.Describe. Two further tests cover the place an
 * unexpected error was thrown and the order of the exit code table.
 */
using Microsoft.Xna.Framework.Graphics;
using Whirlblade.Desktop.Hosting;
using Whirlblade.Engine;

namespace Whirlblade.Desktop.Tests.Hosting;

public sealed class FatalErrorTests
{
    public static TheoryData<Exception, int, string> Causes => new()
    {
        { new ContentException("/opt/game/assets/Sprites/atlas.png", "the file is missing"), ExitCodes.BrokenContent, "asset /opt/game/assets/Sprites/atlas.png: the file is missing" },
        { new JsonFileException("GameConfig", 3, 7, "bad token", new FormatException()), ExitCodes.BrokenContent, "asset GameConfig: malformed JSON at line 3, position 7: bad token" },
        { new FileNotFoundException("Atlas \"Sprites/atlas\" names a missing page.", "Sprites/atlas.png"), ExitCodes.BrokenContent, "the file Sprites/atlas.png is missing" },
        // A wrapper (a template that failed to build) is seen through to the content error inside it.
        { new InvalidOperationException("The template failed to build.", new ContentException("Levels/3.json", "no spawn points")), ExitCodes.BrokenContent, "asset Levels/3.json: no spawn points" },
        { new StopException(ExitCodes.DataFolderUnusable, "the data folder /x cannot be used"), ExitCodes.DataFolderUnusable, "the data folder /x cannot be used" },
        { new StopException(ExitCodes.NoDisplay, "there is no display"), ExitCodes.NoDisplay, "there is no display" },
        { new NoSuitableGraphicsDeviceException("No GL context."), ExitCodes.NoDisplay, "no usable graphics device: No GL context" },
        { new IndexOutOfRangeException("Index was outside the bounds of the array."), ExitCodes.UnexpectedError, "unexpected IndexOutOfRangeException: Index was outside the bounds of the array" },
    };

    [Theory]
    [MemberData(nameof(Causes))]
    public void EachCauseHasItsExitCodeAndAOneLineReasonNamingIt(Exception error, int code, string reason)
    {
        var described = FatalError.Describe(error);

        Assert.Equal(code, described.ExitCode);
        // Only the start is compared, because a reason may go on after the cause, for example with
        // the place of the throw.
        Assert.StartsWith(reason, described.Reason, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', described.Reason);
    }

    [Fact]
    public void AnUnexpectedErrorNamesWhereItWasThrown()
    {
        // The error must really be thrown: an exception that is only constructed has no stack
        // trace to name a method from. The message's closing full stop is dropped, so "no such
        // thing." reads on as "no such thing in ...".
        var error = Assert.Throws<InvalidOperationException>(ThrowSomewhere);

        Assert.Equal($"unexpected InvalidOperationException: no such thing in {nameof(FatalErrorTests)}.{nameof(ThrowSomewhere)}", FatalError.Describe(error).Reason);
    }

    private static void ThrowSomewhere() => throw new InvalidOperationException("no such thing.");

    [Fact]
    public void EveryExitCodeIsListedOnceInTheTable()
    {
        int[] codes = [ExitCodes.Ok, ExitCodes.UnexpectedError, ExitCodes.Usage, ExitCodes.BrokenContent, ExitCodes.DataFolderUnusable, ExitCodes.NoDisplay, ExitCodes.DataFolderInUse];

        // Compares in sequence, so a new row in the table needs its code added above at the same
        // place.
        Assert.Equal(codes, ExitCodes.Table.Select(row => row.Code));
    }
}
