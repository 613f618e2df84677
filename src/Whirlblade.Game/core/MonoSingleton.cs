using Whirlblade.Engine;

namespace Core;

/// <summary>
/// Scene component reached through <see cref="Instance"/>. It stores itself there when it wakes and
/// never clears it: the last one to wake wins, and a destroyed one stays referenced until another wakes.
/// </summary>
public abstract class MonoSingleton<T> : Behaviour where T : MonoSingleton<T>
{
    public static T? Instance
    {
        get => RuntimeSlot<T>.Current.Value;
        set => RuntimeSlot<T>.Current.Value = value;
    }

    protected override void Awake()
    {
        Instance = (T)this;
    }
}
