using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Physics;

/// <summary>
/// Templates "Prefabs/Monster/&lt;kind&gt;" of the ordinary monster kinds: the class of each kind, its
/// body (trigger circle on the layer "Monster", tagged "Monster"; the prop on "Prop", tagged "Prop"),
/// its sprites and, for the cure monster, the aura with its beams.
/// </summary>
internal static class MonsterTemplates
{
    public const string FOLDER = ObjectPool.MONSTER_TEMPLATE_PATH;
    public const string STRAIGHT = FOLDER + "Straight";

    /// <summary>Share of the sprite's width that the body's radius covers (the sprite has an outline and a rim).</summary>
    public const float BODY_RADIUS_SHARE = 0.31f;

    public const float CURE_AURA_RADIUS = 2.6f;
    public const int CURE_BEAMS = 4;

    /// <summary>Fragments of a split monster: two quick, weaker halves.</summary>
    public const int SPLIT_FRAGMENTS = 2;
    public static readonly int[] SPLIT_FRAGMENT_HP = [60, 80];
    public static readonly float[] SPLIT_FRAGMENT_SPEED = [3f, 3.5f];

    /// <summary>Props a treasure monster bursts into.</summary>
    public const int TREASURE_PROPS = 3;

    public static void RegisterAll()
    {
        foreach (MonsterType type in Enum.GetValues<MonsterType>())
        {
            var kind = type;
            Resources.RegisterTemplate(FOLDER + kind, () => Build(kind));
        }
    }

    public static GameObject Build(MonsterType type)
    {
        bool prop = type == MonsterType.Prop;
        string tag = prop ? Tags.PROP : Tags.MONSTER;
        var monster = new GameObject(type.ToString()) { Tag = tag, Layer = LayerMask.NameToLayer(tag) };
        float radius = BodyRadius(type);
        switch (type)
        {
            case MonsterType.Seek:
            case MonsterType.Spines:
                AddSteeredBody(monster, radius);
                monster.AddComponent<SteeringBasics>();
                monster.AddComponent<WallAvoidance>();
                monster.AddComponent<SeekUnit>();
                break;
            case MonsterType.Path:
                PlayShapes.AddBody(monster, radius, trigger: true, dynamic: false);
                break;
            default:
                monster.AddComponent<AutomaticPilot>();
                PlayShapes.AddBody(monster, radius, trigger: true, dynamic: false);
                break;
        }
        PlayVisuals.DecorateMonster(monster, type);
        AddClass(monster, type);
        return monster;
    }

    private static void AddClass(GameObject monster, MonsterType type)
    {
        switch (type)
        {
            case MonsterType.Prop: monster.AddComponent<Monster_Prop>(); break;
            case MonsterType.Fast: monster.AddComponent<Monster_Fast>(); break;
            case MonsterType.Path: monster.AddComponent<Monster_Path>(); break;
            case MonsterType.Seek: monster.AddComponent<Monster_Seek>(); break;
            case MonsterType.Spines: monster.AddComponent<Monster_Spines>(); break;
            case MonsterType.DragonDerived: monster.AddComponent<DragonDerived>(); break;
            case MonsterType.Treasure:
                monster.AddComponent<Monster_Treasure>().derivedCount = TREASURE_PROPS;
                break;
            case MonsterType.Split:
                var split = monster.AddComponent<Monster_Split>();
                split.derivedCount = SPLIT_FRAGMENTS;
                split.derivedMonster = MonsterType.SplitDerived;
                split.derHp = SPLIT_FRAGMENT_HP;
                split.derSpeed = SPLIT_FRAGMENT_SPEED;
                break;
            case MonsterType.Cure:
                var cure = monster.AddComponent<Monster_Cure>();
                cure.cureRange = AddCureAura(monster, cure);
                break;
            // The straight monster's class; the split fragments carry it too.
            default: monster.AddComponent<MonsterMove_Straight>(); break;
        }
    }

    public static float BodyRadius(MonsterType type)
    {
        var sprite = PlaySprites.Current.Find(PlayVisuals.MonsterSpriteName(type, 7));
        float width = sprite is null ? 1.44f : sprite.Size.X;
        return width * BODY_RADIUS_SHARE;
    }

    /// <summary>A dynamic body that walls stop; its trigger-free circle still meets the knives' triggers.</summary>
    private static void AddSteeredBody(GameObject o, float radius)
    {
        var body = o.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Dynamic;
        body.GravityScale = 0;
        body.FreezeRotation = true;
        body.LinearDamping = 0;
        var circle = o.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.IsTrigger = false;
    }

    private static CureRange AddCureAura(GameObject monster, MonsterBase healer)
    {
        // No collider: the aura looks for monsters in its circle each step, so knives, the hero and the
        // lightning see only the monster's own body.
        var aura = new GameObject("CureRange", monster.Transform) { Layer = LayerMask.NameToLayer("Monster") };
        var range = aura.AddComponent<CureRange>();
        range.healer = healer;
        for (int i = 0; i < CURE_BEAMS; i++) range.lineSprite.Add(PlayVisuals.AddHealBeam(aura));
        return range;
    }
}
