using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.Tweening;

/// <summary>
/// A red arrow at a view edge, pointing in, shown a moment before a monster enters there within reach
/// of the hero; it goes when the monster arrives.
/// </summary>
internal class EdgeWarning : Behaviour
{
    public const string SPRITE = "fx_death_arrow";
    /// <summary>The arrow's tag: what the autoplayer looks for to see an announced entry.</summary>
    public const string TAG = "EdgeWarning";
    public const int SORTING_ORDER = 40;
    public static readonly Color COLOR = new(1f, 0.3f, 0.25f, 1f);
    /// <summary>Seconds the warning leads the monster by, when the spawn wait allows it.</summary>
    public const float LEAD = 0.6f;
    /// <summary>A monster entering closer than this to the hero is announced.</summary>
    public const float REACH = 4.5f;
    /// <summary>How far in from the edge the arrow stands, so that all of it is in view.</summary>
    public const float INSET = 0.9f;
    public const float SCALE = 2f;
    public const float BLINK_TIME = 0.15f;

    internal MoveDirection edge;
    internal SpriteRenderer? arrow;

    private Tween? blink;

    /// <summary>Whether a monster entering at <paramref name="at"/> is within reach of a hero at <paramref name="hero"/>.</summary>
    public static bool IsWithinReach(Vector2 at, Vector2 hero) => Vector2.Distance(at, hero) < REACH;

    /// <summary>Shows the arrow at the edge point <paramref name="at"/> for <paramref name="seconds"/> of game time.</summary>
    public static EdgeWarning Show(Vector2 at, MoveDirection edge, float seconds, Transform? parent)
    {
        var warning = TakeIdle(parent) ?? Make(parent);
        var o = warning.GameObject;
        warning.edge = edge;
        var r = warning.arrow!;
        r.Color = COLOR;
        Vector2 inward = Inward(edge);
        o.Transform.Position = new Vector3(at + inward * INSET, 0);
        // The arrow art points up.
        o.Transform.Rotation = MathF.Atan2(-inward.X, inward.Y) * 180f / MathF.PI;
        o.Transform.LocalScale = new Vector3(SCALE, SCALE, 1);
        // A kept arrow's blink starts from the same full colour, so it is rewound rather than made again.
        if (warning.blink is { IsActive: true } blink) blink.Replay();
        else warning.blink = r.DoFade(0.25f, BLINK_TIME).SetLoops(-1, LoopType.Yoyo);
        warning.hideAt = Runtime.Current.Clock.Time + seconds;
        warning.expired = false;
        return warning;
    }

    // Arrows that went are kept for the next warning: one a spawn within reach allocates nothing.
    private static Stack<EdgeWarning> Idle => Runtime.Current.Services.GetOrAdd(static () => new Stack<EdgeWarning>());

    private double hideAt;
    private bool expired;

    private static EdgeWarning? TakeIdle(Transform? parent)
    {
        var idle = Idle;
        while (idle.Count > 0)
        {
            var warning = idle.Pop();
            // One whose scene went with its parent is left behind.
            if (!warning.IsAlive()) continue;
            warning.Transform.SetParent(parent, false);
            warning.GameObject.SetActive(true);
            return warning;
        }
        return null;
    }

    private static EdgeWarning Make(Transform? parent)
    {
        var o = new GameObject("EdgeWarning", parent) { Tag = TAG };
        var warning = o.AddComponent<EdgeWarning>();
        warning.arrow = PlayVisuals.AddRenderer(o, PlaySprites.Current.Find(SPRITE), SORTING_ORDER, PlayVisuals.EFFECT_LAYER);
        return warning;
    }

    // Drawn in the frame its time runs out, as a delayed destroy at that frame's end left it, and gone
    // from the next one on.
    protected override void LateUpdate() => expired = Runtime.Current.Clock.Time >= hideAt - 1e-9;

    protected override void Update()
    {
        if (!expired) return;
        expired = false;
        blink?.Pause();
        GameObject.SetActive(false);
        Idle.Push(this);
    }

    /// <summary>The direction into the view from an edge.</summary>
    public static Vector2 Inward(MoveDirection edge) => edge switch
    {
        MoveDirection.Forward => -Vector2.UnitY,
        MoveDirection.Back => Vector2.UnitY,
        MoveDirection.Right => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };

    /// <summary>Where the announced monster comes in: the edge point the arrow stands in from.</summary>
    public Vector2 EntryPoint => Transform.Position2D - Inward(edge) * INSET;

    protected override void OnDestroy() => blink?.Kill();
}
