using System.Numerics;
using System.Text;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;

/// <summary>
/// The autoplayer's finger, as an input source: every poll it looks at the field as it is now (never at
/// what is still to spawn) and drags the hero. The policy, in order of weight: keep the body away from
/// monsters and boss parts closer than <see cref="DANGER_RADIUS"/>; pick up lying knives and props within
/// <see cref="PICKUP_RANGE"/>; otherwise bring the nearest monster or boss part to the outer ring's
/// reach; stay inside the view; refuse a step the hero's body could not take past a wall (tries turned
/// directions instead). The spot it heads for was chosen <see cref="AutoPilotSkill.ReactionFrames"/> polls
/// earlier, so a slower skill reacts later to the same field. The level's end screens are answered by
/// an <see cref="EndScreenFinger"/>.
/// </summary>
public sealed class AutoPilot : IInputSource
{
    public const float DANGER_RADIUS = 1.25f;
    public const float BOSS_DANGER_RADIUS = 2.2f;
    public const float PICKUP_RANGE = 4f;
    public const float VIEW_MARGIN = 0.7f;
    /// <summary>The finger is lifted and put down again in the middle when it nears the screen edge (the drag is relative).</summary>
    public const float EDGE_FRACTION = 0.08f;

    private readonly AutoPilotSkill skill;
    private readonly EndScreenFinger endScreens;
    private readonly Vector2[] delayed;
    private readonly List<GameObject> found = new();
    private int head;
    private bool down;
    private Vector2 finger;

    /// <param name="takeRevive">Asked at a revive offer (and paid with gems when they are there); <see cref="ReviveChoice.Take"/> when not given.</param>
    public AutoPilot(AutoPilotSkill skill, Func<GameController, bool>? takeRevive = null)
    {
        this.skill = skill;
        endScreens = new EndScreenFinger(takeRevive ?? ReviveChoice.Take);
        delayed = new Vector2[skill.ReactionFrames + 1];
    }

    public AutoPilotSkill Skill => skill;

    void IInputSource.Poll(ref InputSnapshot snapshot, HashSet<KeyCode> keys, StringBuilder typedText)
    {
        var hero = GameController.Instance?.player;
        if (endScreens.Poll(ref snapshot))
        {
            Lift();
            finger = snapshot.PointerPosition;
            return;
        }
        if (hero is null || !hero.IsActiveAndEnabled || hero.isGameOver || Camera.Main is null)
        {
            Lift();
            snapshot.PointerPressed = false;
            snapshot.PointerPosition = finger;
            return;
        }
        var screen = Runtime.Current.Screen;
        Vector2 size = new(screen.Width, screen.Height);
        if (WaitsForTap(hero))
        {
            // A card waits for a tap: lift, and put the finger down again in the middle on the next poll.
            down = !down;
            finger = size * 0.5f;
            snapshot.PointerPressed = down;
            snapshot.PointerPosition = finger;
            return;
        }
        Vector2 at = hero.Transform.Position2D;
        delayed[head] = at + Decide(hero);
        head = (head + 1) % delayed.Length;
        // The oldest decision in the ring (a spot to go to) is the one the hand carries out now.
        Vector2 spot = delayed[head];
        Vector2 move = spot == Vector2.Zero ? Vector2.Zero : Unblocked(at, Limit(spot - at));
        if (!down)
        {
            finger = size * 0.5f;
            down = true;
        }
        else
        {
            float pixels = Camera.Main.PixelsPerUnit;
            finger += new Vector2(move.X, -move.Y) * pixels;
            if (NearEdge(finger, size)) down = false;
        }
        snapshot.PointerPressed = down;
        snapshot.PointerPosition = finger;
    }

    // The boss card once it takes a tap, and the tutorial's card while it holds the hero: a finger held
    // down through them is no tap.
    private static bool WaitsForTap(PlayerItem hero) =>
        DialogStack.Current.Top is BossAttackDialog { isAllowContinue: true }
        || (DialogStack.Current.Top is NewbieDialog && hero.playerMovement is { myIsCanMovement: false });

    // Off the screen, nothing seen is still to be acted on.
    private void Lift()
    {
        down = false;
        Array.Clear(delayed);
        head = 0;
    }

    private static bool NearEdge(Vector2 p, Vector2 size)
    {
        Vector2 m = size * EDGE_FRACTION;
        return p.X < m.X || p.Y < m.Y || p.X > size.X - m.X || p.Y > size.Y - m.Y;
    }

    /// <summary>The hero movement wanted this frame, in world units.</summary>
    private Vector2 Decide(PlayerItem hero)
    {
        Vector2 at = hero.Transform.Position2D;
        float reach = hero.Rings.marginRadius;
        Vector2 flee = Vector2.Zero;
        Vector2? hunt = null;
        float huntDistance = float.MaxValue;

        var registry = MonsterManager.Instance;
        if (registry is not null)
        {
            foreach (var m in registry.monsters)
            {
                if (!m.IsActiveAndEnabled) continue;
                Vector2 p = m.Transform.Position2D;
                float d = Vector2.Distance(p, at);
                if (!m.GameObject.CompareTag(Tags.MONSTER))
                {
                    // A prop is picked up by touching it.
                    if (d < PICKUP_RANGE && d < huntDistance && Reachable(p)) { huntDistance = d; hunt = p; }
                    continue;
                }
                flee += Repulsion(at, p, d, DANGER_RADIUS);
                Consider(at, p, d, reach, ref hunt, ref huntDistance);
            }
        }
        // The first level's tutorial monster glides in outside the registry; cutting it down starts the level.
        if (NewbieController.Instance is { isNewbie: true, monster: { } guide } && guide.IsActiveAndEnabled)
        {
            Vector2 p = guide.Transform.Position2D;
            float d = Vector2.Distance(p, at);
            flee += Repulsion(at, p, d, DANGER_RADIUS);
            Consider(at, p, d, reach, ref hunt, ref huntDistance);
        }
        found.Clear();
        GameObject.FindGameObjectsWithTag(BossTemplates.TAG, found);
        foreach (var part in found)
        {
            Vector2 p = part.Transform.Position2D;
            float d = Vector2.Distance(p, at);
            flee += Repulsion(at, p, d, BOSS_DANGER_RADIUS);
            Consider(at, p, d, reach, ref hunt, ref huntDistance);
        }
        found.Clear();
        GameObject.FindGameObjectsWithTag(KNIFE_TAG, found);
        foreach (var k in found)
        {
            var knife = k.GetComponent<KnifeItem>();
            // A ring knife has an owner; a knife still flying from its monster cannot be picked up yet.
            if (knife is null || knife.playerItem is not null || knife.IsAddingKnife) continue;
            Vector2 p = k.Transform.Position2D;
            float d = Vector2.Distance(p, at);
            // Lying knives win over hunting when near: each one lengthens the outer ring.
            if (d < PICKUP_RANGE && d * 0.5f < huntDistance && Reachable(p)) { huntDistance = d * 0.5f; hunt = p; }
        }

        Vector2 goal = hunt ?? HomeSpot();
        Vector2 want = goal - at;
        if (flee != Vector2.Zero) want = Vector2.Normalize(flee) * skill.MaxStepUnits * 2 + want * 0.2f;
        return Unblocked(at, Limit(KeepInView(at, want)));
    }

    private Vector2 Limit(Vector2 want)
    {
        float len = want.Length();
        return len > skill.MaxStepUnits ? want * (skill.MaxStepUnits / len) : want;
    }

    // Pick-ups the hero's body can get to without leaving the view.
    private static bool Reachable(Vector2 p)
    {
        Vector2 lo = CameraView.BottomLeft + new Vector2(VIEW_MARGIN), hi = CameraView.TopRight - new Vector2(VIEW_MARGIN);
        return p.X >= lo.X && p.Y >= lo.Y && p.X <= hi.X && p.Y <= hi.Y;
    }

    private const string KNIFE_TAG = "Knife";

    private static Vector2 Repulsion(Vector2 at, Vector2 p, float d, float radius)
    {
        if (d >= radius) return Vector2.Zero;
        Vector2 away = d > 1e-4f ? (at - p) / d : Vector2.UnitY;
        return away * (radius - d) / radius;
    }

    // The spot from which the outer ring meets the target: on the line from it to the hero, at ring reach.
    private static void Consider(Vector2 at, Vector2 p, float d, float reach, ref Vector2? hunt, ref float best)
    {
        if (d >= best) return;
        best = d;
        hunt = d > 1e-4f ? p + (at - p) / d * (reach * 0.9f) : at;
    }

    // With nothing to hunt: a little below the middle of the view, where the next wave comes into reach.
    private static Vector2 HomeSpot() => CameraView.ViewportToWorld(new Vector2(0.5f, 0.35f));

    private static Vector2 KeepInView(Vector2 at, Vector2 want)
    {
        Vector2 lo = CameraView.BottomLeft + new Vector2(VIEW_MARGIN), hi = CameraView.TopRight - new Vector2(VIEW_MARGIN);
        Vector2 next = Vector2.Clamp(at + want, lo, Vector2.Max(lo, hi));
        return next - at;
    }

    private static readonly float[] Turns = [0.785f, -0.785f, 1.571f, -1.571f, 2.356f, -2.356f];

    private static Vector2 Unblocked(Vector2 at, Vector2 want)
    {
        if (want == Vector2.Zero || !SteeringProbe.IsBlocked(at, at + want, Hits)) return want;
        foreach (float turn in Turns)
        {
            Vector2 turned = Rotate(want, turn);
            if (!SteeringProbe.IsBlocked(at, at + turned, Hits)) return turned;
        }
        return Vector2.Zero;
    }

    private static Vector2 Rotate(Vector2 v, float a)
    {
        float c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    private static bool Hits(Vector2 origin, Vector2 direction, float length) =>
        WallQuery.IsWallOrObstacle(WallQuery.Raycast(origin, direction, length, WallQuery.WallAndObstacleMask));
}
