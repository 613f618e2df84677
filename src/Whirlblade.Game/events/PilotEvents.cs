using System.Numerics;
using Core;
using Core.Events;
using Whirlblade.Engine;

namespace Events;

/// <summary>The autopilot's once-a-second question "am I outside the terrain?"; the terrain replies.</summary>
internal static class PilotEvents
{
    public static GameEvent<Vector2, Action<bool>> CheckOut => Runtime.Current.Services.GetOrAdd<CheckOutHook>();

    // Its own type, so no other service of the same shape shares the registry's entry.
    private sealed class CheckOutHook : GameEvent<Vector2, Action<bool>>;
}
