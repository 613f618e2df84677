using Whirlblade.Engine;

namespace Core;

/// <summary>
/// Scene component reached through <see cref="Instance"/>. It stores itself there when it wakes, so the
/// last one to wake wins; once destroyed it is no longer handed out.
/// </summary>
public abstract class MonoSingleton<T> : Behaviour where T : MonoSingleton<T>
{
    public static T? Instance
    {
        get
        {
            // Cleared on read rather than in OnDestroy, which subclasses override.
            RuntimeSlot<T> slot = RuntimeSlot<T>.Current;
            if (slot.Value is { IsDestroyed: true }) slot.Value = null;
            return slot.Value;
        }
        set => RuntimeSlot<T>.Current.Value = value;
    }

    protected override void Awake()
    {
        Instance = (T)this;
    }
}
