using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Physics;
using Whirlblade.Engine.Rendering;

/// <summary>
/// The cure monster's aura (a trigger on a child): heals up to <see cref="maxTargets"/> damaged monsters
/// inside it by <see cref="healPerStep"/> every physics step, each tied to it by a beam.
/// </summary>
public class CureRange : Behaviour
{
    public const float BEAM_WIDTH = 0.2f;

    public readonly List<GameObject> roudMonster = new();
    public int maxTargets = 4;
    public int healPerStep = 1;
    public MonsterBase? healer;
    public readonly List<SpriteRenderer> lineSprite = new();

    private readonly Queue<SpriteRenderer> freeBeams = new();
    private readonly Dictionary<GameObject, SpriteRenderer> beamOf = new();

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

    protected override void OnTriggerStay2D(Collider2D other)
    {
        var o = other.GameObject;
        if (!o.CompareTag(Tags.MONSTER) || o == healer?.GameObject) return;
        TryHeal(o);
    }

    public void TryHeal(GameObject o)
    {
        var m = o.GetComponent<MonsterBase>();
        if (m is null) return;
        if (roudMonster.Contains(o))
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

    protected override void OnTriggerExit2D(Collider2D other)
    {
        var o = other.GameObject;
        if (!o.CompareTag(Tags.MONSTER)) return;
        var m = o.GetComponent<MonsterBase>();
        if (m is null) return;
        if (roudMonster.Count == 0) healer?.CloseCurSprite();
        if (!roudMonster.Contains(o)) return;
        ReleaseTarget(o);
        m.CloseCurSprite();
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
