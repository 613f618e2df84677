using Core;
using Whirlblade.Engine;
using Whirlblade.Engine.Tweening;

/// <summary>
/// Base of the pooled effects. <see cref="Play"/> starts a lifetime of <see cref="duration"/> seconds of
/// game time; at its end <see cref="Recycle"/> kills the effect's tween and runs <see cref="callback"/>,
/// which the effect cache uses to take the effect back.
/// </summary>
public class MonsterEffect : Behaviour
{
    public Action? callback;
    public float duration = 2f;
    public Sequence? mainTween;

    private Action? recycleStep;
    private Routine? lifetime;

    public virtual void Setup(Action? callback) => this.callback = callback;

    public virtual void Play()
    {
        // One delegate per effect object: a hand-out allocates only the timer routine itself.
        recycleStep ??= Recycle;
        StopRoutine(lifetime);
        lifetime = Scheduler.Schedule(duration, recycleStep, this);
    }

    public virtual void Recycle()
    {
        StopRoutine(lifetime);
        lifetime = null;
        if (mainTween is not null)
        {
            mainTween.Kill();
            mainTween = null;
        }

        callback?.Invoke();
    }
}
