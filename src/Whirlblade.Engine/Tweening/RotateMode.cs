namespace Whirlblade.Engine.Tweening;

public enum RotateMode
{
    /// <summary>Turns the shortest way to the end angle (never more than 180 degrees).</summary>
    Fast,

    /// <summary>Turns from the current angle to the end angle as given: an end 360 degrees further makes a whole extra turn.</summary>
    FastBeyond360,
}
