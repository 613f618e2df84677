using Whirlblade.Engine;

/// <summary>
/// The play scene's one-per-scene components, stored when they wake (the last to wake wins) and kept
/// per runtime so that side-by-side tests never see each other's scene.
/// </summary>
internal static class PlaySceneSingletons
{
    private sealed class Slot<T> where T : class
    {
        public T? value;
    }

    public static T? Get<T>() where T : class =>
        Runtime.HasCurrent ? Runtime.Current.Services.Get<Slot<T>>()?.value : null;

    public static void Set<T>(T value) where T : class
    {
        var services = Runtime.Current.Services;
        var slot = services.Get<Slot<T>>();
        if (slot is null) services.Register(slot = new Slot<T>());
        slot.value = value;
    }
}
