using Whirlblade.Engine;

namespace Core;

/// <summary>
/// A value that lives once per runtime. Game-wide state hangs here instead of in plain statics, so
/// each headless test host starts clean and parallel hosts never share it.
/// </summary>
internal sealed class RuntimeSlot<T> where T : class
{
    internal T? Value;

    public static RuntimeSlot<T> Current => Of(Runtime.Current);

    public static RuntimeSlot<T> Of(Runtime runtime) => runtime.Services.GetOrAdd<RuntimeSlot<T>>();
}
