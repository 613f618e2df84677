using System.Numerics;
using System.Text;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;

/// <summary>
/// The autoplayer's finger, as an input source: every poll it looks at the field as it is now (never at
/// what is still to spawn) and picks a spot for the hero. Everything that kills on touch (monsters, boss
/// parts) is a threat to keep clear of, together with the way its motion carries it over the next
/// moments (the hand's reaction time and <see cref="LOOKAHEAD_FRAMES"/>), by <see cref="MONSTER_CLEARANCE"/>
/// for monsters, <see cref="BOSS_CLEARANCE"/> for boss parts and <see cref="HEAD_CLEARANCE"/> for the
/// snake's head, which steers at the hero and keeps going past where it aimed (its way is counted
/// <see cref="HEAD_AHEAD_FACTOR"/> times further); so is the red arrow that announces a monster at an edge,
/// with its way towards the hero. The target, nearest first: a lying knife (counted at half its
/// distance) or prop within <see cref="PICKUP_RANGE"/> that no monster is near; the spot at the outer
/// ring's reach from the nearest monster, or from the nearest boss part that shows it can be hurt (its
/// hit points are on show) on the side clear of the other parts; with nothing to hunt, a spot a little
/// below the middle. The hero goes straight for the target when that way is clear of threats and walls;
/// otherwise it moves to the nearby spot with room and no wall on the way that is nearest the target,
/// keeping off the field's edges where it could be cornered, or with the most room when none has enough.
/// It stays in view, below the top band where monsters come in, and refuses a step the hero's body
/// could not take past a wall (trying turned directions instead). The hand carries out the spot chosen
/// <see cref="AutoPilotSkill.ReactionFrames"/> polls earlier, from where the hero is now, closing a share
/// of the way each frame and at most <see cref="AutoPilotSkill.MaxStepUnits"/>, so a slower skill
/// reacts later to the same field. The level's end screens are answered by an <see cref="EndScreenFinger"/>.
/// </summary>
public sealed class AutoPilot : IInputSource
{
    /// <summary>The gaps kept between the hero's body and a monster's, a boss part's, the snake head's body.</summary>
    public const float MONSTER_CLEARANCE = 0.5f;
    public const float BOSS_CLEARANCE = 0.9f;
    public const float HEAD_CLEARANCE = 1.6f;
    /// <summary>How many times further ahead than other threats the snake head's way is counted.</summary>
    public const int HEAD_AHEAD_FACTOR = 3;
    /// <summary>Frames of motion, past the reaction time, that a threat's way is counted ahead.</summary>
    public const int LOOKAHEAD_FRAMES = 15;
    /// <summary>How an announced entry is kept clear of: the room kept from its point and from its way towards the hero.</summary>
    public const float ENTRY_KEEP_OUT = 1.1f;
    public const float ENTRY_SWEEP = 2f;
    public const float PICKUP_RANGE = 4f;
    /// <summary>The room from every threat that a pick-up's spot must have.</summary>
    public const float PICKUP_ROOM = 0.7f;
    /// <summary>Polls a pick-up is chased before it is given up on (about three seconds).</summary>
    public const int PICKUP_PATIENCE_FRAMES = 180;
    public const float VIEW_MARGIN = 0.7f;
    /// <summary>The band under the top of the view where monsters come in, kept out of.</summary>
    public const float TOP_BAND = 2.5f;
    /// <summary>The finger is lifted and put down again in the middle when it nears the screen edge (the drag is relative).</summary>
    public const float EDGE_FRACTION = 0.08f;

    private const float HERO_BODY = PlayTemplates.HERO_BODY_RADIUS;
    private const int APPROACH_SIDES = 12;
    private const float CORNER_ROOM = 2f;
    private const int DODGE_DIRECTIONS = 16;
    private static readonly float[] DodgeDistances = [0.8f, 1.6f, 2.8f];
    private const string KNIFE_TAG = "Knife";

    private readonly AutoPilotSkill skill;
    private readonly EndScreenFinger endScreens;
    private readonly Vector2[] delayed;
    private readonly float handGain;
    private readonly List<GameObject> found = new();
    private readonly List<BossPartSight> parts = new();
    private readonly List<Threat> threats = new();
    private readonly MotionMemory motion = new();
    private readonly List<GameObject> givenUp = new();
    private GameObject? chased;
    private int chaseFrames;
    private int head, seen;
    private bool down;
    private Vector2 finger;

    /// <param name="takeRevive">Asked at a revive offer (and paid with gems when they are there); <see cref="ReviveChoice.Take"/> when not given.</param>
    public AutoPilot(AutoPilotSkill skill, Func<GameController, bool>? takeRevive = null)
    {
        this.skill = skill;
        endScreens = new EndScreenFinger(takeRevive ?? ReviveChoice.Take);
        delayed = new Vector2[skill.ReactionFrames + 1];
        handGain = 1f / (skill.ReactionFrames + 1);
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
            // What was seen before the card is stale once it closes.
            Forget();
            down = !down;
            finger = size * 0.5f;
            snapshot.PointerPressed = down;
            snapshot.PointerPosition = finger;
            return;
        }
        Vector2 at = hero.Transform.Position2D;
        delayed[head] = Decide(hero);
        head = (head + 1) % delayed.Length;
        seen++;
        // The oldest decision in the ring (a spot to go to) is the one the hand carries out now; until the
        // ring is full nothing seen has reached the hand yet. The hand closes a share of the way each frame:
        // one that jumped the whole way would overshoot what it saw late, and swing.
        Vector2 move = seen < delayed.Length ? Vector2.Zero : Unblocked(at, Limit(KeepInView(at, delayed[head] - at) * handGain, skill.MaxStepUnits));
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
        Forget();
    }

    private void Forget()
    {
        head = 0;
        seen = 0;
        motion.Forget();
    }

    private static bool NearEdge(Vector2 p, Vector2 size)
    {
        Vector2 m = size * EDGE_FRACTION;
        return p.X < m.X || p.Y < m.Y || p.X > size.X - m.X || p.Y > size.Y - m.Y;
    }

    /// <summary>The spot the hero should head for, in world units, from the field as it is now.</summary>
    private Vector2 Decide(PlayerItem hero)
    {
        Vector2 at = hero.Transform.Position2D;
        float reach = hero.Rings.marginRadius;
        SeeThreats(at);
        Vector2? target = null;
        float best = float.MaxValue;
        GameObject? pickup = null;

        var registry = MonsterManager.Instance;
        if (registry is not null)
        {
            foreach (var m in registry.monsters)
            {
                if (!m.IsActiveAndEnabled) continue;
                Vector2 p = m.Transform.Position2D;
                float d = Vector2.Distance(p, at);
                if (m.GameObject.CompareTag(Tags.MONSTER)) Hunt(at, p, d, reach, ref target, ref best);
                // A prop is picked up by touching it.
                else if (d < PICKUP_RANGE && d < best && Wanted(m.GameObject, p)) { best = d; target = p; pickup = m.GameObject; }
            }
        }
        // The first level's tutorial monster glides in outside the registry; cutting it down starts the level.
        if (NewbieController.Instance is { isNewbie: true, monster: { } guide } && guide.IsActiveAndEnabled)
        {
            Vector2 p = guide.Transform.Position2D;
            Hunt(at, p, Vector2.Distance(p, at), reach, ref target, ref best);
        }
        foreach (var part in parts)
        {
            if (!part.Hurtable) continue;
            float d = Vector2.Distance(part.At, at);
            if (d < best && Approach(at, part.At, part.CutDistance(reach)) is { } spot) { best = d; target = spot; }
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
            if (d < PICKUP_RANGE && d * 0.5f < best && Wanted(k, p)) { best = d * 0.5f; target = p; pickup = k; }
        }
        KeepPatience(pickup);
        return Steer(at, ClampToField(target ?? HomeSpot()));
    }

    // A pick-up worth going for: in the field, with room around it, and not one given up on.
    private bool Wanted(GameObject thing, Vector2 p) => Reachable(p) && Room(p) >= PICKUP_ROOM && !givenUp.Contains(thing);

    // A pick-up chased for longer than a player would (one lying where the hero cannot get to) is given up on.
    private void KeepPatience(GameObject? pickup)
    {
        // One picked up, or put back in its pool, may lie somewhere else when it comes again.
        givenUp.RemoveAll(static g => !g.ActiveInHierarchy);
        if (pickup is null || pickup != chased) chaseFrames = 0;
        chased = pickup;
        if (pickup is not null && ++chaseFrames > PICKUP_PATIENCE_FRAMES) givenUp.Add(pickup);
    }

    /// <summary>The threats on the field now: monsters and boss parts with the way their motion takes them.</summary>
    private void SeeThreats(Vector2 at)
    {
        threats.Clear();
        parts.Clear();
        int ahead = skill.ReactionFrames + LOOKAHEAD_FRAMES;
        if (MonsterManager.Instance is { } registry)
        {
            foreach (var m in registry.monsters)
            {
                if (!m.IsActiveAndEnabled || !m.GameObject.CompareTag(Tags.MONSTER)) continue;
                See(m.GameObject, MONSTER_CLEARANCE, ahead);
            }
        }
        if (NewbieController.Instance is { isNewbie: true, monster: { } guide } && guide.IsActiveAndEnabled)
            See(guide.GameObject, MONSTER_CLEARANCE, ahead);
        found.Clear();
        GameObject.FindGameObjectsWithTag(BossTemplates.TAG, found);
        foreach (var o in found)
        {
            if (o.GetComponent<BossLink>() is { boss: { } owner })
            {
                SeeOrbit(BossPartSight.Orbit(owner, o));
                continue;
            }
            var part = BossPartSight.Of(o);
            parts.Add(part);
            // The head keeps going the way it faces long after it passed where it aimed: its way is counted further.
            See(o, part.IsHead ? HEAD_CLEARANCE : BOSS_CLEARANCE, part.IsHead ? ahead * HEAD_AHEAD_FACTOR : ahead);
        }
        // The discs that spinning parts sweep are kept clear of as a whole (their boss's own motion aside: it is slow).
        foreach (var part in parts)
            if (part.IsOrbit) threats.Add(new Threat(part.At, Vector2.Zero, part.Radius + BOSS_CLEARANCE + HERO_BODY));
        // An arrow at the edge announces a monster about to come in there, heading for the hero.
        found.Clear();
        GameObject.FindGameObjectsWithTag(EdgeWarning.TAG, found);
        foreach (var o in found)
        {
            if (o.GetComponent<EdgeWarning>() is not { } warning) continue;
            Vector2 entry = warning.EntryPoint, toHero = at - entry;
            Vector2 sweep = toHero.LengthSquared() > 1e-6f ? Vector2.Normalize(toHero) * ENTRY_SWEEP : Vector2.Zero;
            threats.Add(new Threat(entry, sweep, ENTRY_KEEP_OUT + HERO_BODY));
        }
        motion.EndLook();
    }

    // One orbit per boss: the widest its spinning parts reach.
    private void SeeOrbit(BossPartSight orbit)
    {
        for (int i = 0; i < parts.Count; i++)
        {
            if (!parts[i].IsOrbit || parts[i].At != orbit.At) continue;
            if (orbit.Radius > parts[i].Radius) parts[i] = orbit;
            return;
        }
        parts.Add(orbit);
    }

    private void See(GameObject thing, float clearance, int ahead)
    {
        var (p, radius) = SeenBody.Of(thing);
        threats.Add(new Threat(p, motion.Moved(thing, p) * ahead, radius + clearance + HERO_BODY));
    }

    /// <summary>The least room a hero at <paramref name="p"/> has from any threat.</summary>
    private float Room(Vector2 p)
    {
        float room = float.MaxValue;
        foreach (var t in threats) room = MathF.Min(room, t.Room(p));
        return room;
    }

    // Room along a step: at its end and half-way.
    private float RoomOnWay(Vector2 from, Vector2 to) => MathF.Min(Room(to), Room((from + to) * 0.5f));

    /// <summary>
    /// Straight for the goal when the way there is clear of threats and walls; otherwise the nearby spot
    /// with room, and no wall on the way, nearest the goal, or, when no spot has room, the one with the most.
    /// </summary>
    private Vector2 Steer(Vector2 at, Vector2 goal)
    {
        Vector2 way = goal - at;
        float reachNow = skill.MaxStepUnits * (skill.ReactionFrames + 2) * 2;
        Vector2 near = at + Limit(way, reachNow);
        if (RoomOnWay(at, near) >= 0 && !Walled(at, near)) return goal;
        Vector2 bestSafe = at, bestRoomy = at;
        float safeCost = Room(at) >= 0 ? Vector2.Distance(at, goal) : float.MaxValue, most = Room(at);
        foreach (float r in DodgeDistances)
        {
            for (int i = 0; i < DODGE_DIRECTIONS; i++)
            {
                Vector2 spot = ClampToField(at + Rotate(Vector2.UnitY, MathF.Tau * i / DODGE_DIRECTIONS) * r);
                float room = RoomOnWay(at, spot);
                // A wall in the way is asked last, of a spot that would be chosen: rays cost more than the rest.
                if (room >= 0)
                {
                    float cost = Vector2.Distance(spot, goal) + Cornered(spot);
                    if (cost < safeCost && !Walled(at, spot)) { safeCost = cost; bestSafe = spot; }
                }
                else if (room > most && !Walled(at, spot)) { most = room; bestRoomy = spot; }
            }
        }
        return safeCost < float.MaxValue ? bestSafe : bestRoomy;
    }

    /// <summary>
    /// Where to stand so the outer ring cuts what is at <paramref name="target"/>: <paramref name="distance"/>
    /// from it, on the side nearest the hero among those with room from every threat and inside the field.
    /// Null when no side has room.
    /// </summary>
    private Vector2? Approach(Vector2 at, Vector2 target, float distance)
    {
        Vector2? best = null;
        float bestCost = float.MaxValue;
        for (int i = 0; i < APPROACH_SIDES; i++)
        {
            Vector2 spot = target + Rotate(Vector2.UnitY, MathF.Tau * i / APPROACH_SIDES) * distance;
            float cost = Vector2.Distance(spot, at);
            if (cost >= bestCost || !Reachable(spot) || Room(spot) < 0) continue;
            bestCost = cost;
            best = spot;
        }
        return best;
    }

    private static Vector2 Limit(Vector2 want, float most)
    {
        float len = want.Length();
        return len > most ? want * (most / len) : want;
    }

    // Where the hero may go: inside the view, below the band where monsters come in.
    private static (Vector2 lo, Vector2 hi) Field()
    {
        Vector2 lo = CameraView.BottomLeft + new Vector2(VIEW_MARGIN), hi = CameraView.TopRight - new Vector2(VIEW_MARGIN, TOP_BAND);
        return (lo, Vector2.Max(lo, hi));
    }

    private static bool Reachable(Vector2 p)
    {
        var (lo, hi) = Field();
        return p.X >= lo.X && p.Y >= lo.Y && p.X <= hi.X && p.Y <= hi.Y;
    }

    private static Vector2 ClampToField(Vector2 p)
    {
        var (lo, hi) = Field();
        return Vector2.Clamp(p, lo, hi);
    }

    private static Vector2 KeepInView(Vector2 at, Vector2 want)
    {
        Vector2 lo = CameraView.BottomLeft + new Vector2(VIEW_MARGIN), hi = CameraView.TopRight - new Vector2(VIEW_MARGIN);
        return Vector2.Clamp(at + want, lo, Vector2.Max(lo, hi)) - at;
    }

    // The spot from which the outer ring meets the target: on the line from it to the hero, at ring reach.
    private static void Hunt(Vector2 at, Vector2 p, float d, float reach, ref Vector2? target, ref float best)
    {
        if (d >= best) return;
        best = d;
        target = d > 1e-4f ? p + (at - p) / d * (reach * 0.95f) : at;
    }

    // With nothing to hunt: a little below the middle of the view, where the next wave comes into reach.
    private static Vector2 HomeSpot() => CameraView.ViewportToWorld(new Vector2(0.5f, 0.35f));

    private static readonly float[] Turns = [0.785f, -0.785f, 1.571f, -1.571f, 2.356f, -2.356f];

    // A dodge into a corner of the field leaves no way on: spots near its edges cost more.
    private static float Cornered(Vector2 p)
    {
        var (lo, hi) = Field();
        float edge = MathF.Min(MathF.Min(p.X - lo.X, hi.X - p.X), MathF.Min(p.Y - lo.Y, hi.Y - p.Y));
        return MathF.Max(0, CORNER_ROOM - edge) * 2;
    }

    private static bool Walled(Vector2 from, Vector2 to) => SteeringProbe.IsBlocked(from, to, Hits);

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
