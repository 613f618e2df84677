namespace Whirlblade.Engine.Tweening;

public enum RotateMode
{
    /// <summary>Turns the shortest way to the end angle (never more than 180 degrees).</summary>
    Fast,

    /// <summary>
    /// Turns from the current angle, read in [0, 360), to the end angle exactly as given, so an end
    /// angle 360 degrees away makes a whole extra turn.
    /// </summary>
    FastBeyond360,
}
