using System.Numerics;
using Core.Events;

namespace Events;

/// <summary>The autopilot's once-a-second question "am I outside the terrain?"; the terrain replies.</summary>
public static class PilotEvents
{
    [ThreadStatic]
    private static GameEvent<Vector2, Action<bool>>? checkOut;

    public static GameEvent<Vector2, Action<bool>> CheckOut => checkOut ??= new GameEvent<Vector2, Action<bool>>();
}
