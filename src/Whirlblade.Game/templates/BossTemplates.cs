/*
 * Assembles the boss prefabs in code: objects, colliders, sprites, animators and the references
 * between components. RegisterAll ties each path to its builder and has to run before a boss is
 * loaded; building a snake loads the node and tail templates by path as well. The builders start
 * from Root, which makes the tagged trigger body, then add sprites and fill in the fields of the
 * boss component. Sprites are looked up by name, and frame animations are left out when their art
 * is missing.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Animation;
using Whirlblade.Engine.Physics;
using Whirlblade.Engine.Rendering;

/// <summary>The boss templates: the blade boss with its axe ring, the snake's head, body node and tail, the dragon head.</summary>
internal static class BossTemplates
{
    public const string BLADE = "Prefabs/Monster/Blade";
    public const string SNAKE = "Prefabs/Monster/Snake";
    public const string SNAKE_NODE = "Prefabs/Monster/SnakeNode";
    public const string SNAKE_TAIL = "Prefabs/Monster/SnakeTail";
    public const string DRAGON = "Prefabs/Monster/Dragon";

    public const string TAG = Tags.BOSS;
    public const int SORTING_ORDER = 8;
    public static readonly Vector3 SHADOW_OFFSET = new(0.2f, -0.28f, 0);

    public const float BLADE_SCALE = 0.9f;
    public const float BLADE_RADIUS = 1.3f;
    public const int BLADE_AXES = 4;
    /// <summary>
    /// With AXE_RADIUS 0.5 the axes cover 1.7 to 2.7 from the centre, which leaves a gap around the
    /// body's radius of 1.3.
    /// </summary>
    public const float AXE_RING_RADIUS = 2.2f;
    public const float AXE_RADIUS = 0.5f;

    public const float SNAKE_HEAD_RADIUS = 1f;
    public const float SNAKE_NODE_RADIUS = 0.85f;
    /// <summary>
    /// Just beyond the head's radius of 1, so the tongue grows from the front edge of the head.
    /// </summary>
    public static readonly Vector3 TONGUE_ROOT = new(0, 1.05f, 0);

    /// <summary>
    /// The snake's entry path from the top-right start, local to the head as it starts (mirrored for odd
    /// orders). It only ever descends: a target straight above the head would stop its turning.
    /// </summary>
    public static readonly Vector2[] SNAKE_ENTRY =
    [
        new(-3f, -1f), new(-8f, -2.5f), new(-9.5f, -5.5f), new(-6.9f, -7f), new(-2.4f, -7.2f),
    ];

    public const float DRAGON_SCALE = 0.85f;
    public const float DRAGON_RADIUS = 1.6f;
    /// <summary>
    /// Heights of the Head child within the dragon's root. The entry clip brings it from 4.5 down
    /// to -2.4, 6.9 units in 1.5 seconds.
    /// </summary>
    public const float DRAGON_START_Y = 4.5f;
    public const float DRAGON_HEAD_Y = -2.4f;
    public const float DRAGON_ENTER_TIME = 1.5f;

    /// <summary>Seconds into the attack cycle at which the mouth is open and the dragon spits, then breathes gas.</summary>
    public const float DRAGON_CYCLE = 4.5f;
    /// <summary>
    /// HeadAnimator also times the mouth from this value, opening 0.4 seconds before and closing
    /// until 1 second after. It should stay between 0.4 and 3.5, or those frames fall outside the
    /// 4.5-second cycle.
    /// </summary>
    public const float DRAGON_ATTACK_AT = 1.0f;
    public const float DRAGON_FLAME_AT = 1.05f;

    public static void RegisterAll()
    {
        Resources.RegisterTemplate(BLADE, BuildBlade);
        Resources.RegisterTemplate(SNAKE, BuildSnake);
        // Body and tail share one builder; the last argument picks the sprites, so "tail" leads to
        // "boss_snake_tail_0" and its outline and shadow.
        Resources.RegisterTemplate(SNAKE_NODE, () => BuildSnakeNode("SnakeNode", "body"));
        Resources.RegisterTemplate(SNAKE_TAIL, () => BuildSnakeNode("SnakeTail", "tail"));
        Resources.RegisterTemplate(DRAGON, BuildDragon);
    }

    /// <summary>
    /// Makes the base the bosses share: a trigger circle, which reports overlaps without pushing,
    /// on a body that neither falls nor is turned by physics. The offset moves only the collider;
    /// the dragon needs it because its head hangs away from the root.
    /// </summary>
    private static GameObject Root(string name, float radius, RigidbodyType2D type, Vector2 offset = default)
    {
        var root = new GameObject(name) { Tag = TAG, Layer = LayerMask.NameToLayer("Boss") };
        var body = root.AddComponent<Rigidbody2D>();
        body.BodyType = type;
        body.GravityScale = 0;
        body.FreezeRotation = true;
        var circle = root.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.Offset = offset;
        circle.IsTrigger = true;
        var group = root.AddComponent<SortingGroup>();
        group.SortingOrder = SORTING_ORDER;
        return root;
    }

    /// <summary>
    /// The scale should match that of the sprite which casts the shadow, as the blade and the
    /// dragon do by passing the same constant to both.
    /// </summary>
    private static SpriteRenderer Shadow(GameObject parent, string sprite, float scale)
    {
        var shadow = PlayVisuals.AddSprite(parent, "Shadow", PlaySprites.Current.Find(sprite), 0, scale);
        shadow.Color = PlayVisuals.SHADOW;
        shadow.Transform.LocalPosition = SHADOW_OFFSET;
        return shadow;
    }

    public static GameObject BuildBlade()
    {
        var sprites = PlaySprites.Current;
        // The only dynamic body among the bosses; the snake, its segments and the dragon are
        // kinematic and move only as their code tells them.
        var root = Root("Blade", BLADE_RADIUS, RigidbodyType2D.Dynamic);
        Shadow(root, "boss_blade_shadow", BLADE_SCALE);
        var bodyRenderer = PlayVisuals.AddSprite(root, "Body", sprites.Find("boss_blade_4"), 3, BLADE_SCALE);

        var pivot = new GameObject("Axes", root.Transform);
        for (int i = 0; i < BLADE_AXES; i++)
        {
            // Four axes stand at 0, 90, 180 and 270 degrees. The same angle turns both the offset
            // and the axe, so each axe keeps the same side towards the centre.
            float angle = 360f / BLADE_AXES * i;
            var axe = new GameObject("Axe" + i, pivot.Transform) { Tag = TAG, Layer = LayerMask.NameToLayer("Boss") };
            Vector2 at = Mathf.Rotate(new Vector2(0, AXE_RING_RADIUS), angle);
            axe.Transform.LocalPosition = new Vector3(at, 0);
            axe.Transform.LocalRotation = angle;
            var axeBody = axe.AddComponent<Rigidbody2D>();
            axeBody.BodyType = RigidbodyType2D.Kinematic;
            axeBody.GravityScale = 0;
            var circle = axe.AddComponent<CircleCollider2D>();
            circle.Radius = AXE_RADIUS;
            circle.IsTrigger = true;
            // Its boss stays unset for now, because the BladeBoss component is added only after
            // the ring; the loop near the end fills it in.
            axe.AddComponent<BossLink>();
            Shadow(axe, "boss_blade_axe_shadow", 1f);
            PlayVisuals.AddSprite(axe, "Sprite", sprites.Find("boss_blade_axe"), 2);
        }
        // The ring starts switched off and is handed to the boss as marginKnivesTransform.
        pivot.SetActive(false);

        root.AddComponent<BladeChase>();
        var boss = root.AddComponent<BladeBoss>();
        boss.marginKnivesTransform = pivot.Transform;
        boss.bodyRenderer = bodyRenderer;
        boss.bloodTxt = BossBloodLabel.Create(root.Transform, new Vector2(0, -0.1f));
        foreach (var link in root.GetComponentsInChildrenList<BossLink>()) link.boss = boss;
        return root;
    }

    /// <summary>
    /// Includes inactive objects on purpose: the axes sit under the switched-off pivot, and a plain
    /// search would miss their links and leave them without a boss.
    /// </summary>
    private static List<T> GetComponentsInChildrenList<T>(this GameObject o) where T : Component
    {
        var list = new List<T>();
        o.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }

    public static GameObject BuildSnake()
    {
        var sprites = PlaySprites.Current;
        var root = Root("Snake", SNAKE_HEAD_RADIUS, RigidbodyType2D.Kinematic);
        var boss = root.AddComponent<SnakeBoss>();
        boss.sortingGroup = root.GetComponent<SortingGroup>();

        var tongue = PlayVisuals.AddSprite(root, "Tongue", sprites.Find("boss_snake_tongue"), 0);
        tongue.Transform.LocalPosition = TONGUE_ROOT;
        // A Y scale of 0 makes the tongue invisible at rest; the animator stretches it from its
        // root.
        tongue.Transform.LocalScale = new Vector3(1, 0, 1);
        var animator = tongue.GameObject.AddComponent<Animator>();
        animator.AddState("Idle", new AnimationClip("TongueIdle", 0.1f, loop: true)
            .Add(new PropertyCurve("", AnimatedProperty.LocalScaleY, new Keyframe(0, 0))));
        // Out within 0.12 seconds, held until 0.3 and back in at 0.45, after which the AtEnd
        // transition returns to Idle.
        animator.AddState("Flick", new AnimationClip("TongueFlick", 0.45f)
            .Add(new PropertyCurve("", AnimatedProperty.LocalScaleY, new Keyframe(0, 0), new Keyframe(0.12f, 1), new Keyframe(0.3f, 1), new Keyframe(0.45f, 0))));
        animator.AddTrigger(SnakeTongue.TRIGGER);
        animator.AddTransition(new AnimatorTransition { From = "Idle", To = "Flick", Trigger = SnakeTongue.TRIGGER });
        animator.AddTransition(new AnimatorTransition { From = "Flick", To = "Idle", AtEnd = true });
        root.AddComponent<SnakeTongue>().animator = animator;

        Shadow(root, "boss_snake_head_shadow", 1f);
        boss.selectedRenderer = PlayVisuals.AddSprite(root, "Outline", sprites.Find("boss_snake_head_outline_0"), 1);
        // The outline is in place but fully transparent until its alpha is raised.
        boss.selectedRenderer.Color = new Color(1, 1, 1, 0);
        boss.comRenderer = PlayVisuals.AddSprite(root, "Body", sprites.Find("boss_snake_head_0"), 2);
        // The two arrays run in parallel: the outline at an index belongs to the head sprite at
        // the same index.
        boss.sprite = [sprites.Find("boss_snake_head_0"), sprites.Find("boss_snake_head_1")];
        boss.selectedSprites = [sprites.Find("boss_snake_head_outline_0"), sprites.Find("boss_snake_head_outline_1")];

        var entry = new GameObject("EnterPoints", root.Transform);
        var points = new Transform[SNAKE_ENTRY.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var p = new GameObject("P" + i, entry.Transform);
            p.Transform.LocalPosition = new Vector3(SNAKE_ENTRY[i], 0);
            // The array keeps the order of SNAKE_ENTRY, which is the order of the path.
            points[i] = p.Transform;
        }
        boss.enterPointsTrans = points;
        // These are templates, not instances: the snake built here has a head only, and its
        // segments have to be created from them.
        boss.nodeTemplate = Resources.Load<ObjectTemplate>(SNAKE_NODE);
        boss.tailTemplate = Resources.Load<ObjectTemplate>(SNAKE_TAIL);
        boss.bloodTxt = BossBloodLabel.Create(root.Transform, Vector2.Zero);
        return root;
    }

    private static GameObject BuildSnakeNode(string name, string part)
    {
        var sprites = PlaySprites.Current;
        var root = Root(name, SNAKE_NODE_RADIUS, RigidbodyType2D.Kinematic);
        var node = root.AddComponent<SnakeNode>();
        node.sortingGroup = root.GetComponent<SortingGroup>();
        Shadow(root, $"boss_snake_{part}_shadow", 1f);
        node.selectedRenderer = PlayVisuals.AddSprite(root, "Outline", sprites.Find($"boss_snake_{part}_outline_0"), 1);
        node.selectedRenderer.Color = new Color(1, 1, 1, 0);
        node.comRenderer = PlayVisuals.AddSprite(root, "Body", sprites.Find($"boss_snake_{part}_0"), 2);
        // As with the head, the body and outline sprites are paired by index.
        node.nodeSprites = [sprites.Find($"boss_snake_{part}_0"), sprites.Find($"boss_snake_{part}_1")];
        node.outlineSprite = [sprites.Find($"boss_snake_{part}_outline_0"), sprites.Find($"boss_snake_{part}_outline_1")];
        node.bloodTxt = BossBloodLabel.Create(root.Transform, Vector2.Zero);
        return root;
    }

    public static GameObject BuildDragon()
    {
        var sprites = PlaySprites.Current;
        // The root and its collider stay put while the Head child moves. The collider already lies
        // at the final height of -2.4, so it and the visible head coincide once the entry is over.
        var root = Root("Dragon", DRAGON_RADIUS, RigidbodyType2D.Kinematic, new Vector2(0, DRAGON_HEAD_Y));
        var head = new GameObject("Head", root.Transform);
        head.Transform.LocalPosition = new Vector3(0, DRAGON_START_Y, 0);
        Shadow(head, "boss_dragon_shadow", DRAGON_SCALE);
        var headSprite = PlayVisuals.AddSprite(head, "Sprite", sprites.Find("boss_dragon_head_0"), 3, DRAGON_SCALE);

        var boss = root.AddComponent<DragonHead>();
        boss.headRenderer = headSprite;
        // Works out to about -1.35, measured from the head's centre and tied to DRAGON_SCALE, so
        // the mouth follows a change of the head's size.
        float mouth = -440 / 100f * DRAGON_SCALE * 0.36f;
        foreach (float side in (float[])[-1, 1])
        {
            var flame = PlayVisuals.AddSprite(head, side < 0 ? "FlameL" : "FlameR", sprites.Find("boss_dragon_flame_0"), 4, 0.9f);
            // The flames mirror each other: the left one sits at x -0.55 and turns to 198 degrees,
            // the right one at 0.55 and 162. Both are children of the head and ride along with it.
            flame.Transform.LocalPosition = new Vector3(side * 0.55f, mouth + 0.2f, 0);
            flame.Transform.LocalRotation = 180 - side * 18;
            flame.Color = new Color(1, 1, 1, 0);
            boss.gasList.Add(FlameAnimator(flame, sprites));
        }

        var createPoint = new GameObject("CreatePoint", root.Transform);
        // A child of the root, not of the head, so the head's final height is added: about -2.4 -
        // 1.35 = -3.75. It does not move during the entry.
        createPoint.Transform.LocalPosition = new Vector3(0, DRAGON_HEAD_Y + mouth, 0);
        boss.createPoint = createPoint.Transform;
        boss.animator = HeadAnimator(root, sprites);
        boss.bloodTxt = BossBloodLabel.Create(root.Transform, new Vector2(0, DRAGON_HEAD_Y + 0.9f));
        return root;
    }

    /// <summary>
    /// The animator sits on the root beside DragonHead, so the curve paths begin at "Head" and the
    /// events name that component's methods. Enter plays once, calls EnterComplete at its end and
    /// gives way to the looping Attack.
    /// </summary>
    private static Animator HeadAnimator(GameObject root, PlaySprites sprites)
    {
        var animator = root.AddComponent<Animator>();
        animator.AddState("Enter", new AnimationClip("DragonEnter", DRAGON_ENTER_TIME)
            .Add(new PropertyCurve("Head", AnimatedProperty.LocalPositionY, new Keyframe(0, DRAGON_START_Y), new Keyframe(DRAGON_ENTER_TIME, DRAGON_HEAD_Y)))
            .AddEvent(DRAGON_ENTER_TIME, nameof(DragonHead.EnterComplete)));
        var attack = new AnimationClip("DragonAttack", DRAGON_CYCLE, loop: true)
            .AddEvent(DRAGON_ATTACK_AT, nameof(DragonHead.Attack))
            .AddEvent(DRAGON_FLAME_AT, nameof(DragonHead.Flame));
        // Without the four frames the clip keeps its two events: the dragon still attacks, with a
        // still mouth.
        if (Frames(sprites, "boss_dragon_head_", 4) is { } f)
        {
            // The mouth opens towards the spit and closes after it.
            float open = DRAGON_ATTACK_AT;
            // With the attack at 1.0 the frames change at 0, 0.6, 0.8, 1.0, 1.6, 1.8 and 2.0
            // seconds; the closed mouth then holds until the cycle restarts at 4.5.
            attack.Add(new SpriteCurve("Head/Sprite", (0, f[0]), (open - 0.4f, f[1]), (open - 0.2f, f[2]), (open, f[3]),
                (open + 0.6f, f[2]), (open + 0.8f, f[1]), (open + 1.0f, f[0])));
        }
        animator.AddState("Attack", attack);
        animator.AddTransition(new AnimatorTransition { From = "Enter", To = "Attack", AtEnd = true });
        return animator;
    }

    /// <summary>The numbered frames, or null when the atlas lacks any (headless hosts without art).</summary>
    private static Sprite[]? Frames(PlaySprites sprites, string prefix, int count)
    {
        var frames = new Sprite[count];
        for (int i = 0; i < count; i++)
        {
            // One missing frame discards the whole set, because the callers index up to the full
            // count.
            if (sprites.Find(prefix + i) is not { } s) return null;
            frames[i] = s;
        }
        return frames;
    }

    /// <summary>
    /// The animator sits on the flame itself, hence the empty curve paths. Idle holds the alpha at
    /// 0, and the trigger plays one burst that ends back in Idle.
    /// </summary>
    private static Animator FlameAnimator(SpriteRenderer flame, PlaySprites sprites)
    {
        var animator = flame.GameObject.AddComponent<Animator>();
        animator.AddState("Idle", new AnimationClip("GasIdle", 0.1f, loop: true)
            .Add(new PropertyCurve("", AnimatedProperty.Alpha, new Keyframe(0, 0))));
        // The flame fades in by 0.15 seconds, holds until 0.9 and is gone at 1.2, while its length
        // grows from 0.3 to 1.1. That is well within the 4.5-second attack cycle.
        var play = new AnimationClip("GasPlay", 1.2f)
            .Add(new PropertyCurve("", AnimatedProperty.Alpha, new Keyframe(0, 0), new Keyframe(0.15f, 1), new Keyframe(0.9f, 1), new Keyframe(1.2f, 0)))
            .Add(new PropertyCurve("", AnimatedProperty.LocalScaleY, new Keyframe(0, 0.3f), new Keyframe(0.3f, 1f), new Keyframe(1.2f, 1.1f)));
        // The three frames change every 0.15 seconds, so the flicker repeats after 0.45. Without
        // the art the fade and the stretch still play.
        if (Frames(sprites, "boss_dragon_flame_", 3) is { } f)
            play.Add(new SpriteCurve("", (0, f[0]), (0.15f, f[1]), (0.3f, f[2]), (0.45f, f[0]), (0.6f, f[1]), (0.75f, f[2]), (0.9f, f[0]), (1.05f, f[1])));
        animator.AddState("Play", play);
        animator.AddTrigger(DragonHead.GAS_TRIGGER);
        animator.AddTransition(new AnimatorTransition { From = "Idle", To = "Play", Trigger = DragonHead.GAS_TRIGGER });
        animator.AddTransition(new AnimatorTransition { From = "Play", To = "Idle", AtEnd = true });
        return animator;
    }
}
