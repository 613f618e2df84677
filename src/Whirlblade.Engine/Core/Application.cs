namespace Whirlblade.Engine;

/// <summary>Application-wide settings the game asks of its host.</summary>
public static class Application
{
    /// <summary>Frames per second the host aims for; the desktop host paces its loop by it.</summary>
    public static int TargetFrameRate
    {
        get => Runtime.Current.TargetFrameRate;
        set => Runtime.Current.TargetFrameRate = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "The frame rate must be positive.");
    }

    /// <summary>Asks the host to close the game.</summary>
    public static void Quit() => Runtime.Current.RequestQuit();
}
