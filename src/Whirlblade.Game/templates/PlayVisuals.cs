/*
 * Gives play objects their sprite renderers, as children made by AddSprite, and stores them in the
 * look or view component that changes them later. Stacking rests on the sorting orders within one
 * layer: monster shadow 10, trail 18, hero shadow 20, knife shadow 22, speed rings 24, heal beams
 * 26, monster body 30, heal marker 32, knife glow 34, blade 36, head 40. A new sprite needs an
 * order that fits this ladder. The template builders call the Decorate methods once the components
 * they read exist.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;

/// <summary>
/// Sprites of the play scene: hero, knives and monsters, each with a soft shadow, and the one way its
/// effects and marks get their renderers.
/// </summary>
internal static class PlayVisuals
{
    public const string LAYER = "Default";
    public const string EFFECT_LAYER = "Effect";
    public static readonly Color SHADOW = new(0, 0, 0, 0.35f);

    /// <summary>The head sprite's disc is drawn at about 1.2 units inside the inner ring.</summary>
    public const float HEAD_SCALE = 1.35f;

    public const float KNIFE_SCALE = 1.25f;

    /// <summary>A child of <paramref name="parent"/> drawing <paramref name="sprite"/>.</summary>
    public static SpriteRenderer AddSprite(GameObject parent, string name, Sprite? sprite, int order, float scale = 1f, string layer = LAYER)
    {
        var o = new GameObject(name, parent.Transform);
        o.Transform.LocalScale = new Vector3(scale, scale, 1);
        return AddRenderer(o, sprite, order, layer);
    }

    /// <summary>A renderer on <paramref name="o"/> itself.</summary>
    public static SpriteRenderer AddRenderer(GameObject o, Sprite? sprite, int order, string layer = LAYER)
    {
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>
    /// Needs hero.look to be set; the two boost rings and the trail are optional and are skipped
    /// when their object is null.
    /// </summary>
    public static void DecorateHero(PlayerItem hero)
    {
        var sprites = PlaySprites.Current;
        var look = hero.look!;
        var root = hero.GameObject;
        look.shadow = AddSprite(root, "Shadow", GameAssetManager.Instance.GetHeroHeadShadowSprite(0), 20);
        look.shadow.Color = new Color(0, 0, 0, 0.25f);
        var adjust = root.AddComponent<AdjustShadow>();
        adjust.shadow = look.shadow.Transform;
        look.head = AddSprite(root, "Head", GameAssetManager.Instance.GetHeroHeadSprite(0), 40, HEAD_SCALE);
        // The shadow was added at scale 1; it takes the head's scale so that both keep the same
        // proportions.
        look.shadow.Transform.LocalScale = new Vector3(HEAD_SCALE, HEAD_SCALE, 1);
        if (hero.Boost.marginSpeed is not null)
        {
            // The scale follows the ring's starting radius: a radius of 1.28 would give 2 * 1.28 /
            // 2.56 + 0.3 = 1.3. The inner ring below uses the same formula with its own radius.
            var ring = AddSprite(hero.Boost.marginSpeed, "Ring", sprites.Find("fx_speed_ring"), 24, 2 * PlayerItem.START_MARGIN_RADIUS / 2.56f + 0.3f);
            ring.Color = new Color(1f, 0.85f, 0.3f, 0.55f);
        }
        if (hero.Boost.insideSpeed is not null)
        {
            var ring = AddSprite(hero.Boost.insideSpeed, "Ring", sprites.Find("fx_speed_ring"), 24, 2 * PlayerItem.START_INSIDE_RADIUS / 2.56f + 0.3f);
            ring.Color = new Color(0.4f, 0.9f, 1f, 0.55f);
        }
        if (hero.lightLast is not null)
        {
            var trail = AddSprite(hero.lightLast.GameObject, "Trail", sprites.Find("fx_trail"), 18, 1.2f);
            trail.Transform.LocalRotation = 180;
        }
    }

    /// <summary>
    /// Shadow, blade and glow start without a sprite. Only a margin knife gets a glow renderer, so
    /// look.glow is not assigned here for an inside knife.
    /// </summary>
    public static void DecorateKnife(GameObject knife, bool inside)
    {
        var sprites = PlaySprites.Current;
        var look = knife.GetComponent<KnifeLook>()!;
        look.inside = inside;
        look.shadow = AddSprite(knife, "Shadow", null, 22);
        look.shadow.Color = SHADOW;
        look.shadow.Transform.LocalPosition = new Vector3(0.08f, -0.1f, 0);
        look.blade = AddSprite(knife, "Blade", null, 36, KNIFE_SCALE);
        look.shadow.Transform.LocalScale = new Vector3(KNIFE_SCALE, KNIFE_SCALE, 1);
        if (!inside)
        {
            look.glow = AddSprite(knife, "Glow", null, 34, KNIFE_SCALE);
            // Alpha 0 keeps the glow unseen until its colour is changed.
            look.glow.Color = new Color(1, 1, 1, 0);
        }
        // Comes last, once the inside flag and the renderers are in place, and starts the knife
        // with the look of hero 0.
        look.ShowHero(0, !inside);
        _ = sprites;
    }

    /// <summary>
    /// Builds the atlas key from the lower-case kind and the stage: Fast with stage 7 gives
    /// "monster_fast_7". The invariant culture keeps the key the same on every device.
    /// </summary>
    public static string MonsterSpriteName(MonsterType type, int stage) =>
        "monster_" + type.ToString().ToLowerInvariant() + "_" + stage.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static MonsterView DecorateMonster(GameObject monster, MonsterType type)
    {
        var sprites = PlaySprites.Current;
        var view = monster.AddComponent<MonsterView>();
        view.sprites = sprites.Monster(type);
        var shadowSprite = sprites.Find("monster_" + type.ToString().ToLowerInvariant() + "_shadow");
        // Without a shadow sprite of its own the kind borrows its highest stage's sprite, darkened
        // by SHADOW on the next line; a kind with no stage sprites gets a renderer with a null
        // sprite.
        view.shadow = AddSprite(monster, "Shadow", shadowSprite ?? (view.sprites.Length > 0 ? view.sprites[^1] : null), 10);
        view.shadow.Color = shadowSprite is null ? SHADOW : new Color(1, 1, 1, 0.8f);
        view.shadow.Transform.LocalPosition = new Vector3(0.12f, -0.16f, 0);
        view.body = AddSprite(monster, "Body", null, 30);
        // Sits on the body child, beside the renderer, rather than on the monster's root.
        view.body.GameObject.AddComponent<MonsterVisibility>();
        // The heal marker any monster shows while a cure aura heals it.
        view.cureMarker = AddSprite(monster, "CureMarker", sprites.Find("fx_heal_cross"), 32, 0.6f);
        view.cureMarker.Transform.LocalPosition = new Vector3(0.35f, 0.4f, 0);
        view.cureMarker.Enabled = false;
        return view;
    }

    /// <summary>
    /// The beam starts disabled; the caller keeps the returned renderer to switch it on.
    /// </summary>
    public static SpriteRenderer AddHealBeam(GameObject aura)
    {
        var beam = AddSprite(aura, "HealBeam", PlaySprites.Current.Find("fx_heal_beam"), 26);
        beam.Color = new Color(0.55f, 1f, 0.6f, 0.85f);
        beam.Enabled = false;
        return beam;
    }
}
