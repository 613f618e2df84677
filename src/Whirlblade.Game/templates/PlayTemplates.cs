/*
 * Builds the hero and the knives in code and registers factories for them, the birth point, the
 * monsters and the bosses under their template paths. RegisterAll hands over delegates, so objects
 * are built when a factory runs. BuildHero calls BuildKnife for its starting rings, so ring knives
 * and dropped knives share one construction. In both builders components come first, then the
 * references between them, and the sprites last, because the PlayVisuals methods read those
 * references.
 */
using System.Numerics;
using Whirlblade.Engine;

/// <summary>The play scene's object templates: the hero, the dropped knife, the birth point; the monsters' are in <see cref="MonsterTemplates"/>.</summary>
internal static class PlayTemplates
{
    public const string HERO = "Prefabs/Player/PlayerItem";
    public const string MARGIN_KNIFE = "Prefabs/Prop/MarginKnife";
    public const string INSIDE_KNIFE = "Prefabs/Prop/InsideKnife";
    public const string BIRTH_POINT = "Prefabs/Monster/MonsterBirthPoint";

    /// <summary>Knives each ring starts with.</summary>
    public const int START_MARGIN_KNIVES = 6;
    public const int START_INSIDE_KNIVES = 4;

    public const float HERO_BODY_RADIUS = 0.4f;
    public const float KNIFE_LENGTH = 0.8f;
    public const float KNIFE_WIDTH = 0.2f;

    public static void RegisterAll()
    {
        Resources.RegisterTemplate(HERO, BuildHero);
        MonsterTemplates.RegisterAll();
        Resources.RegisterTemplate(MARGIN_KNIFE, () => BuildKnife(KnifeType.Margin));
        Resources.RegisterTemplate(INSIDE_KNIFE, () => BuildKnife(KnifeType.Inside));
        // AddComponent returns the component, so GameObject leads back to the object the factory
        // has to return.
        Resources.RegisterTemplate(BIRTH_POINT, () => new GameObject("MonsterBirthPoint").AddComponent<MonsterBirthPoint>().GameObject);
        BossTemplates.RegisterAll();
    }

    public static GameObject BuildHero()
    {
        var root = new GameObject("PlayerItem") { Tag = Tags.PLAYER };
        var look = root.AddComponent<HeroLook>();
        var movement = root.AddComponent<PlayerMovement>();
        root.AddComponent<PlayerPause>();

        var margin = new GameObject("MarginKnives", root.Transform);
        // The knives of a ring get no position of their own here; they hang under the ring's
        // transform in the order they are built.
        for (int i = 0; i < START_MARGIN_KNIVES; i++) BuildKnife(KnifeType.Margin).Transform.SetParent(margin.Transform, false);
        var inside = new GameObject("InsideKnives", root.Transform);
        for (int i = 0; i < START_INSIDE_KNIVES; i++) BuildKnife(KnifeType.Inside).Transform.SetParent(inside.Transform, false);

        var body = new GameObject("PlayerCollider", root.Transform) { Tag = "Player", Layer = LayerMask.NameToLayer("Hero") };
        var collider = body.AddComponent<PlayerCollider>();
        // The physics body sits on this child, not on the root; dynamic: true also gives it the
        // linear damping of 10.
        PlayShapes.AddBody(body, HERO_BODY_RADIUS, trigger: true, dynamic: true);

        var marginSpeed = new GameObject("MarginSpeed", root.Transform);
        var insideSpeed = new GameObject("InsideSpeed", root.Transform);
        var trail = new GameObject("LightLast", root.Transform);
        // A Y scale of 0 flattens the trail, so it stays invisible until the scale is raised.
        trail.Transform.LocalScale = new Vector3(1, 0, 1);

        var hero = root.AddComponent<PlayerItem>();
        hero.Rings.marginKnivesTransform = margin.Transform;
        hero.Rings.insideKnivesTransform = inside.Transform;
        hero.playerCollider = collider;
        hero.Boost.marginSpeed = marginSpeed;
        hero.Boost.insideSpeed = insideSpeed;
        hero.lightLast = trail.Transform;
        hero.look = look;
        hero.playerMovement = movement;
        // Must follow the assignments above: it dereferences look and skips the rings or the trail
        // whose reference is still null.
        PlayVisuals.DecorateHero(hero);
        return root;
    }

    public static GameObject BuildKnife(KnifeType type)
    {
        var knife = new GameObject(type + "Knife") { Tag = Tags.KNIFE, Layer = LayerMask.NameToLayer("Knife") };
        var look = knife.AddComponent<KnifeLook>();
        var item = knife.AddComponent<KnifeItem>();
        item.look = look;
        PlayShapes.AddKnifeBody(knife, KNIFE_LENGTH, KNIFE_WIDTH);
        // Finds the KnifeLook with GetComponent, so that component has to be on the knife by now.
        PlayVisuals.DecorateKnife(knife, type == KnifeType.Inside);
        return knife;
    }
}
