using System.Numerics;
using Whirlblade.Engine.Testing;

namespace Whirlblade.ContentGen.Soak;

/// <summary>
/// A scripted finger that drags the hero towards the nearest live monster, keeping it at the outer
/// ring's reach, and lifts and puts down again in the middle when the drag nears a screen edge.
/// </summary>
internal sealed class SoakFinger(ScriptedInput pointer)
{
    private const float PIXELS_PER_UNIT = 100;
    private const float STEP_UNITS = 0.04f;
    private const float STAND_OFF = 2.3f;
    private static readonly Vector2 Centre = new(540, 1500);

    private Vector2 finger = Centre;
    private bool down;

    /// <summary>Sets the pointer for the coming frame.</summary>
    public void Aim(PlayerItem hero, MonsterManager registry)
    {
        // The first level's tutorial waits for a tap once its hand has shown the move: lift, and touch again.
        if (down && NewbieController.Instance is { isNewbie: true } && hero.playerMovement is { myIsCanMovement: false })
        {
            pointer.Release();
            down = false;
            return;
        }

        if (!down)
        {
            finger = Centre;
            pointer.Press(finger);
            down = true;
            return;
        }

        Vector2 at = hero.Transform.Position2D;
        Vector2 goal = new(TerrainSceneContents.HERO_START.X, TerrainSceneContents.HERO_START.Y);
        float best = float.MaxValue;
        foreach (var m in registry.monsters)
        {
            // Props are picked up by touch, not hunted.
            if (!m.IsActiveAndEnabled || !m.GameObject.CompareTag("Monster")) continue;
            Vector2 p = m.Transform.Position2D;
            float d = Vector2.Distance(p, at);
            if (d >= best) continue;
            best = d;
            goal = d > 0 ? p + (at - p) / d * STAND_OFF : at;
        }

        Vector2 move = goal - at;
        if (move.Length() > STEP_UNITS) move = Vector2.Normalize(move) * STEP_UNITS;
        finger += new Vector2(move.X, -move.Y) * PIXELS_PER_UNIT;
        if (finger.X < 100 || finger.X > 980 || finger.Y < 100 || finger.Y > 1820)
        {
            // The drag is relative: lift, and put the finger down again in the middle next frame.
            pointer.Release();
            down = false;
        }
        else pointer.MoveTo(finger);
    }

    public void Lift()
    {
        pointer.Release();
        down = false;
    }
}
