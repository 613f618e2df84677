using Whirlblade.Engine;
using Whirlblade.Engine.Tweening;

/// <summary>
/// Base of the pooled effects. <see cref="Play"/> starts a lifetime of <see cref="duration"/> seconds of
/// game time; at its end <see cref="Recycle"/> kills the effect's tween and runs <see cref="callback"/>,
/// which the effect cache uses to take the effect back.
/// </summary>
internal class MonsterEffect : Behaviour
{
    internal Action? callback;
    internal float duration = 2f;
    internal Sequence? mainTween;

    // The lifetime is watched in Update rather than by a routine, so a hand-out allocates nothing; on
    // the game clock a delayed routine would wake by.
    private double endsAt;
    private bool living;

    public virtual void Setup(Action? callback) => this.callback = callback;

    public virtual void Play()
    {
        endsAt = Runtime.Current.Clock.Time + duration;
        living = true;
    }

    protected override void Update()
    {
        if (!living) return;
        if (Runtime.Current.Clock.Time < endsAt - 1e-9) return;
        living = false;
        Recycle();
    }

    public virtual void Recycle()
    {
        living = false;
        if (mainTween is not null)
        {
            mainTween.Kill();
            mainTween = null;
        }

        callback?.Invoke();
    }
}
