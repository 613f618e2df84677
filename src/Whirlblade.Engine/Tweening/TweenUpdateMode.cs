namespace Whirlblade.Engine.Tweening;

/// <summary>Which callbacks a move of the playhead may fire.</summary>
internal enum TweenUpdateMode
{
    /// <summary>A normal frame: every callback.</summary>
    Update,

    /// <summary>Complete(): OnUpdate and OnComplete, no OnStepComplete, no sequence callbacks.</summary>
    Complete,

    /// <summary>Complete(true) on a sequence: as Complete, plus the sequence's own callbacks.</summary>
    CompleteWithCallbacks,

    /// <summary>Rewinding: values only.</summary>
    Silent,
}
