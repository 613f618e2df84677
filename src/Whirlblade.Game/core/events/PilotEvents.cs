using System.Numerics;
using Core;
using Core.Events;

namespace Events;

/// <summary>The autopilot's once-a-second question "am I outside the terrain?"; the terrain replies.</summary>
public static class PilotEvents
{
    public static GameEvent<Vector2, Action<bool>> CheckOut
    {
        get
        {
            RuntimeSlot<GameEvent<Vector2, Action<bool>>> slot = RuntimeSlot<GameEvent<Vector2, Action<bool>>>.Current;
            return slot.Value ??= new GameEvent<Vector2, Action<bool>>();
        }
    }
}
