using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Physics;
using Whirlblade.Engine.Rendering;

/// <summary>
/// The cure monster's aura (a circle of <see cref="radius"/> about a child): heals up to
/// <see cref="maxTargets"/> damaged monsters inside it by <see cref="healPerStep"/> every physics step,
/// each tied to it by a beam. The circle is a query each step rather than a trigger collider: in a
/// swarm a trigger of this size kept dozens of contacts on the healer's body and cost more than the
/// rest of the swarm's step.
/// </summary>
internal class CureRange : Behaviour
{
    public const float BEAM_WIDTH = 0.2f;
    private static readonly int MonsterMask = LayerMask.GetMask("Monster");

    internal float radius = MonsterTemplates.CURE_AURA_RADIUS;

    public readonly List<GameObject> roudMonster = new();
    internal int maxTargets = 4;
    internal int healPerStep = 1;
    internal MonsterBase? healer;
    public readonly List<SpriteRenderer> lineSprite = new();

    private readonly Queue<SpriteRenderer> freeBeams = new();
    private readonly Dictionary<GameObject, SpriteRenderer> beamOf = new();
    // Every step asks each monster in the circle for its hit points; a type scan of its components
    // per ask was most of the aura's cost in a crowd. Pooled monsters keep their components.
    private readonly Dictionary<GameObject, MonsterBase> monsterOf = new(64);

    protected override void Start()
    {
        healer ??= Transform.Parent?.GameObject.GetComponent<MonsterBase>();
        freeBeams.Clear();
        foreach (var beam in lineSprite)
        {
            beam.DrawMode = SpriteDrawMode.Sliced;
            beam.Enabled = false;
            freeBeams.Enqueue(beam);
        }
    }

    private readonly List<Collider2D> inside = new();

    protected override void FixedUpdate()
    {
        Physics2D.OverlapCircleAll(Transform.Position2D, radius, inside, MonsterMask);
        for (int i = roudMonster.Count - 1; i >= 0; i--)
        {
            if (i < roudMonster.Count && !IsInside(roudMonster[i])) Leave(roudMonster[i]);
        }
        for (int i = 0; i < inside.Count; i++)
        {
            var o = inside[i].GameObject;
            if (!o.CompareTag(Tags.MONSTER) || o == healer?.GameObject) continue;
            TryHeal(o);
        }
    }

    private bool IsInside(GameObject o)
    {
        for (int i = 0; i < inside.Count; i++)
            if (inside[i].GameObject == o) return true;
        return false;
    }

    public void TryHeal(GameObject o)
    {
        bool isTarget = roudMonster.Contains(o);
        // A full aura has nothing to do for a monster it does not heal yet.
        if (!isTarget && roudMonster.Count >= maxTargets) return;
        var m = MonsterOf(o);
        if (m is null) return;
        if (isTarget)
        {
            if (m.curBlood < m.birthBlood) m.Curing(healPerStep);
            else
            {
                m.CloseCurSprite();
                ReleaseTarget(o);
            }
            return;
        }
        if (roudMonster.Count >= maxTargets || m.curBlood >= m.birthBlood) return;
        roudMonster.Add(o);
        if (!beamOf.ContainsKey(o) && freeBeams.Count > 0) beamOf[o] = freeBeams.Dequeue();
        m.OpenCureSprite();
    }

    private MonsterBase? MonsterOf(GameObject o)
    {
        if (monsterOf.TryGetValue(o, out var m) && !m.IsDestroyed) return m;
        m = o.GetComponent<MonsterBase>();
        if (m is not null) monsterOf[o] = m;
        return m;
    }

    protected override void Update()
    {
        Vector3 aura = Transform.Position;
        for (int i = roudMonster.Count - 1; i >= 0; i--)
        {
            if (i >= roudMonster.Count) continue;
            var o = roudMonster[i];
            if (!o.ActiveInHierarchy)
            {
                ReleaseTarget(o);
                continue;
            }
            if (!beamOf.TryGetValue(o, out var beam)) continue;
            Vector3 target = o.Transform.Position;
            Vector2 span = new(aura.X - target.X, aura.Y - target.Y);
            beam.Enabled = true;
            beam.Size = new Vector2(BEAM_WIDTH, span.Length());
            beam.Transform.Position = new Vector3((aura.X + target.X) * 0.5f, (aura.Y + target.Y) * 0.5f, 0);
            // The beam sprite stands on its foot: its up vector points from the monster to the aura.
            if (span.LengthSquared() > 0) beam.Transform.Rotation = MathF.Atan2(span.Y, span.X) * 180f / MathF.PI - 90f;
        }
    }

    public void ReleaseTarget(GameObject o)
    {
        if (roudMonster.Remove(o) && beamOf.Remove(o, out var beam))
        {
            beam.Size = Vector2.Zero;
            beam.Enabled = false;
            freeBeams.Enqueue(beam);
        }
        if (roudMonster.Count == 0) healer?.CloseCurSprite();
    }

    // A target that left the circle is let go.
    private void Leave(GameObject o)
    {
        ReleaseTarget(o);
        o.GetComponent<MonsterBase>()?.CloseCurSprite();
    }

    /// <summary>Hides every beam and marker; the targets are let go too, so a pooled healer comes back with free beams.</summary>
    protected override void OnDisable()
    {
        foreach (var o in roudMonster) o.GetComponent<MonsterBase>()?.CloseCurSprite();
        roudMonster.Clear();
        beamOf.Clear();
        freeBeams.Clear();
        foreach (var beam in lineSprite)
        {
            beam.Size = Vector2.Zero;
            beam.Enabled = false;
            freeBeams.Enqueue(beam);
        }
    }
}
