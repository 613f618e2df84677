namespace Whirlblade.Engine.Tweening;

public enum LoopType
{
    /// <summary>Every loop jumps back to the start value.</summary>
    Restart,

    /// <summary>Every second loop plays backwards.</summary>
    Yoyo,
}
