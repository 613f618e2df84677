/*
 * Covers the remembered window placement, from saving and loading its text file to fitting it on a
 * display. Files go to a temporary folder that each test gets for itself, since xUnit builds a new
 * instance per test and disposes it afterwards.
 */
using Whirlblade.Desktop.Hosting;

namespace Whirlblade.Desktop.Tests.Hosting;

public sealed class WindowHabitsTests : IDisposable
{
    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("whirlblade-habits-");

    public void Dispose() => work.Delete(recursive: true);

    /// <summary>
    /// Writes the text as a habits file and returns its path. It hides System.IO.File inside this
    /// class, hence the full name below.
    /// </summary>
    private string File(string text)
    {
        var path = Path.Combine(work.FullName, WindowHabits.FileName);
        System.IO.File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void ASavedPlacementLoadsBack()
    {
        var path = Path.Combine(work.FullName, WindowHabits.FileName);

        Assert.True(WindowHabits.TrySave(path, new WindowPlacement(12, -4, 600, 1000)));

        Assert.Equal(new WindowPlacement(12, -4, 600, 1000), WindowHabits.Load(path));
    }

    /// <summary>
    /// Anything but exactly four whole numbers gives null: no text, three numbers, a word, five
    /// numbers.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("10 20 600")]
    [InlineData("10 20 600 wide")]
    [InlineData("10 20 600 1000 7")]
    public void AnUnreadableFileIsNoHabit(string text) => Assert.Null(WindowHabits.Load(File(text)));

    [Fact]
    public void AMissingFileIsNoHabitAndASmallSizeIsRaisedToTheMinimum()
    {
        Assert.Null(WindowHabits.Load(Path.Combine(work.FullName, "none.txt")));
        Assert.Equal(new WindowPlacement(5, 6, WindowHabits.MinWidth, WindowHabits.MinHeight), WindowHabits.Load(File("5 6 100 200")));
    }

    /// <summary>
    /// The display is 1280x1024. Position 3000, 2000 becomes 1280 - 540 = 740 and 1024 - 960 = 64,
    /// the furthest at which the whole window fits.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 540, 960, 100, 50, 540, 960)] // fits: unchanged
    [InlineData(3000, 2000, 540, 960, 740, 64, 540, 960)] // off the display: moved back on
    [InlineData(-500, -20, 540, 960, 0, 0, 540, 960)]
    [InlineData(0, 0, 2000, 2000, 0, 0, 1280, 1024)] // bigger than the display: cut to it
    public void APlacementIsMovedBackOntoTheDisplay(int x, int y, int w, int h, int ex, int ey, int ew, int eh) =>
        Assert.Equal(new WindowPlacement(ex, ey, ew, eh), WindowHabits.OnDisplay(new WindowPlacement(x, y, w, h), 1280, 1024));
}
