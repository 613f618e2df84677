/*
 * Builds the combat effects as trees of game objects in code, one builder per effect. RegisterAll
 * ties each resource path to its builder, while BuildChainLightning is outside that list and hands
 * its caller the bolt component directly. A builder creates a root, adds the effect's component,
 * hangs sprites and particle emitters below it, and stores those parts in the component's fields.
 * Sprites come through Find and may be null, and every renderer is placed on LAYER, so sorting
 * orders compare across effects. Animation curves reach children by name path, so a child's name
 * and its curve path must change together.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Animation;
using Whirlblade.Engine.Rendering;

/// <summary>
/// The pooled effect templates, registered under the paths that "Asset/EffectCacheAsset" names. Hits are
/// short and sharp (a slash and a spark flash in a quarter second, a small spray of blood away from the
/// hero); deaths are bigger (a ring with outward arrows, blood all round).
/// </summary>
internal static class EffectTemplates
{
    public const string BLADE = "Prefabs/Effect/BladeEffect";
    public const string BLOOD = "Prefabs/Effect/BloodEffect";
    public const string DIE_BLOOD = "Prefabs/Effect/DieBloodEffect";
    public const string DIE_ARROW = "Prefabs/Effect/DieArrowEffect";
    public const string HERO_DIE = "Prefabs/Effect/HeroDieEffect";
    public const string REVIVE = "Prefabs/Effect/ReviveEffect";
    public const string FIRE = "Prefabs/Effect/FireEffect";
    public const string LIGHTNING = "Prefabs/Effect/LightningEffect";

    public const string LAYER = PlayVisuals.EFFECT_LAYER;

    /// <summary>
    /// Length of the blade clip in seconds. The slash frames are spaced at a fifth of it, so
    /// changing it also changes their pace, while the keys written as 0.07 and 0.16 stay put and
    /// must remain below it.
    /// </summary>
    public const float SLASH_TIME = 0.3f;
    /// <summary>
    /// Also sets the spacing of the arrows: 360 / 8 puts one every 45 degrees.
    /// </summary>
    public const int DIE_ARROWS = 8;

    // The atlas draws effects large; these scale them to a monster of about one unit.
    public const float SLASH_SCALE = 0.75f;
    /// <summary>
    /// Goes on a pivot above the ring, not on the ring itself, so it multiplies whatever scale the
    /// ring is given: a ring scale of 1 is drawn at 0.5. WAVE_SCALE is used the same way.
    /// </summary>
    public const float RING_SCALE = 0.5f;
    public const float ARROW_SCALE = 0.7f;
    public const float GHOST_SCALE = 1f;
    public const float WAVE_SCALE = 0.7f;
    public const float FLAME_SCALE = 0.9f;
    /// <summary>
    /// Seconds each flame frame is held; four frames make a loop of 0.32 seconds.
    /// </summary>
    public const float FLAME_FRAME_TIME = 0.08f;

    /// <summary>A struck monster's flash is short; the hero's charge is shown and hidden by the hero.</summary>
    public const float LIGHTNING_FLASH_TIME = 0.45f;

    // The bolt: a white core over a wide cyan glow, in world units.
    public const float BOLT_CORE_WIDTH = 0.11f;
    public const float BOLT_GLOW_WIDTH = 0.55f;
    public const float BOLT_DISPLACEMENT = 2f;
    public const float BOLT_DETAIL = 0.2f;

    /// <summary>
    /// Hands over delegates, not built objects. Both blood paths lead to one builder, told apart by
    /// the death flag, and the name given there becomes the root object's name.
    /// </summary>
    public static void RegisterAll()
    {
        Resources.RegisterTemplate(BLADE, BuildBlade);
        Resources.RegisterTemplate(BLOOD, () => BuildBlood("BloodEffect", death: false));
        Resources.RegisterTemplate(DIE_BLOOD, () => BuildBlood("DieBloodEffect", death: true));
        Resources.RegisterTemplate(DIE_ARROW, BuildDieArrow);
        Resources.RegisterTemplate(HERO_DIE, BuildHeroDie);
        Resources.RegisterTemplate(REVIVE, BuildRevive);
        Resources.RegisterTemplate(FIRE, BuildFire);
        Resources.RegisterTemplate(LIGHTNING, BuildLightning);
    }

    public static GameObject BuildBlade()
    {
        var root = new GameObject("BladeEffect");
        var effect = root.AddComponent<BladeEffect>();
        AddSprite(root, "Slash", "fx_slash_0", 20, SLASH_SCALE);
        // Starts at scale 0, so nothing of the flash shows until the clip's scale curve takes
        // over.
        var flash = AddSprite(root, "Flash", "fx_spark", 22, 0f);
        flash.Color = new Color(1f, 0.97f, 0.85f, 1f);

        var clip = new AnimationClip(BladeEffect.ANIMATION_STATE, SLASH_TIME);
        var frames = new List<(float, Sprite)>();
        // Frames start at 0, 0.06, 0.12 and 0.18 seconds. Dividing by five rather than four leaves
        // the last frame on screen for two steps, through the fade that ends at 0.3. A frame the
        // atlas lacks is skipped and the others keep their own times.
        for (int i = 0; i < 4; i++)
        {
            if (Find("fx_slash_" + i) is { } frame) frames.Add((i * SLASH_TIME / 5f, frame));
        }
        // Without any frame found the sprite curve is left out, and the slash keeps the sprite it
        // was built with.
        if (frames.Count > 0) clip.Add(new SpriteCurve("Slash", frames.ToArray()));
        // Grows quickly and then drifts: about 0.41 at the start, 0.79 at 0.07 seconds and 0.9 at
        // the end. These are absolute scales, which is why SLASH_SCALE is multiplied in again.
        clip.Add(new PropertyCurve("Slash", AnimatedProperty.LocalScale,
            new Keyframe(0f, SLASH_SCALE * 0.55f), new Keyframe(0.07f, SLASH_SCALE * 1.05f), new Keyframe(SLASH_TIME, SLASH_SCALE * 1.2f)));
        // Holds full opacity until 0.16 seconds, then fades out over the rest of the clip.
        clip.Add(new PropertyCurve("Slash", AnimatedProperty.Alpha,
            new Keyframe(0f, 1f), new Keyframe(0.16f, 1f), new Keyframe(SLASH_TIME, 0f)));
        clip.Add(new PropertyCurve("Flash", AnimatedProperty.LocalScale,
            new Keyframe(0f, 0.8f), new Keyframe(0.05f, 1.8f), new Keyframe(0.16f, 0f)));
        clip.Add(new PropertyCurve("Flash", AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(0.16f, 0.2f)));
        // Hidden once played, so an effect waiting out its lifetime draws nothing.
        clip.Add(new PropertyCurve("Slash", AnimatedProperty.Active, new Keyframe(0f, 1f), new Keyframe(SLASH_TIME, 0f)) { Stepped = true });
        // The flash goes at 0.16, when its scale has reached 0, well before the slash does.
        // Stepped holds the value 1 up to the key; blending between 1 and 0 would have no meaning
        // for an on/off property.
        clip.Add(new PropertyCurve("Flash", AnimatedProperty.Active, new Keyframe(0f, 1f), new Keyframe(0.16f, 0f)) { Stepped = true });
        // Sits on the root because the curve paths "Slash" and "Flash" are relative to it. The
        // state is added under the constant that BladeEffect itself declares, so both sides use
        // one name.
        var animator = root.AddComponent<Animator>();
        animator.AddState(BladeEffect.ANIMATION_STATE, clip);
        effect.animator = animator;

        // The emitter does not play on awake; the effect component gets a reference to it through
        // its sparks field. The cap of 16 leaves room for two bursts of 7.
        var sparks = AddParticles(root, "Sparks", 16, 22);
        sparks.Sprite = Find("fx_spark");
        sparks.Bursts.Add(new ParticleBurst(0f, 7));
        sparks.LifetimeMin = 0.18f;
        sparks.LifetimeMax = 0.32f;
        sparks.SpeedMin = 3f;
        sparks.SpeedMax = 6.5f;
        sparks.SizeMin = 0.2f;
        sparks.SizeMax = 0.4f;
        sparks.EndSizeScale = 0.2f;
        sparks.StartColor = new Color(1f, 0.95f, 0.7f, 1f);
        sparks.EndColor = new Color(1f, 0.6f, 0.2f, 0f);
        effect.sparks = sparks;
        return root;
    }

    /// <summary>
    /// Hit blood sprays away from the point its up axis faces (the hero); death blood bursts all round
    /// and is bigger.
    /// </summary>
    public static GameObject BuildBlood(string name, bool death)
    {
        var root = new GameObject(name);
        var effect = root.AddComponent<BloodEffect>();
        // Capacity, burst, spread, speed and size all follow the death flag: a hit throws 7 drops
        // over an arc of 110 degrees, a death 14 over the full 360. Each cap exceeds its burst, so
        // no drop of a single burst is lost.
        var blood = AddParticles(root, "Blood", death ? 24 : 12, 18);
        blood.Bursts.Add(new ParticleBurst(0f, death ? 14 : 7));
        blood.ShapeAngle = 180f;
        blood.ShapeArc = death ? 360f : 110f;
        blood.ShapeRadius = death ? 0.25f : 0.1f;
        blood.LifetimeMin = death ? 0.5f : 0.35f;
        blood.LifetimeMax = death ? 0.85f : 0.6f;
        blood.SpeedMin = death ? 1.5f : 1.2f;
        blood.SpeedMax = death ? 6f : 4.5f;
        blood.SizeMin = death ? 0.5f : 0.3f;
        blood.SizeMax = death ? 1.1f : 0.65f;
        // A random start angle and a spin in either direction keep drops that share one look from
        // appearing identical.
        blood.RotationMax = 360f;
        blood.AngularVelocityMin = -240f;
        blood.AngularVelocityMax = 240f;
        blood.StartSizeScale = 1f;
        blood.EndSizeScale = 0.45f;
        blood.StartColor = Color.White;
        // White to transparent white changes only the opacity and leaves the drops' own colours
        // alone.
        blood.EndColor = new Color(1f, 1f, 1f, 0f);
        effect.particle = blood;
        return root;
    }

    /// <summary>
    /// Has neither an animator nor an emitter: the ring, the flash and the arrows go to
    /// DieArrowEffect as plain renderers, and all of them start unseen through a zero scale or a
    /// zero alpha.
    /// </summary>
    public static GameObject BuildDieArrow()
    {
        var root = new GameObject("DieArrowEffect");
        var effect = root.AddComponent<DieArrowEffect>();
        var pivot = new GameObject("RingPivot", root.Transform);
        pivot.Transform.LocalScale = new Vector3(RING_SCALE, RING_SCALE, 1f);
        var ring = AddSprite(pivot, "Ring", "fx_death_ring", 12, 0f);
        effect.ring = ring;
        // A second picture for the same ring renderer, passed as a sprite rather than as another
        // child. It is null when the atlas lacks it.
        effect.ringSprite = Find("fx_death_ring_2");
        effect.flash = AddSprite(root, "Flash", "fx_particle_soft", 16, 0f);
        effect.flash.Color = new Color(1f, 1f, 0.92f, 0f);
        for (int i = 0; i < DIE_ARROWS; i++)
        {
            var arrow = AddSprite(root, "Arrow" + i, "fx_death_arrow", 14, ARROW_SCALE);
            // Arrow 1 stands at 45 degrees and arrow 7 at 315. They are added in this order, so an
            // index in effect.arrows also gives the direction as index × 45.
            arrow.Transform.LocalRotation = 360f * i / DIE_ARROWS;
            arrow.Color = new Color(1f, 1f, 1f, 0f);
            effect.arrows.Add(arrow);
        }
        return root;
    }

    public static GameObject BuildHeroDie()
    {
        var root = new GameObject("HeroDieEffect");
        var effect = root.AddComponent<HeroDieEffect>();
        effect.dieSpriteRenderer = AddSprite(root, "Ghost", "fx_hero_die", 30, GHOST_SCALE);
        var stars = AddParticles(root, "Stars", 24, 28);
        stars.Sprite = Find("fx_star");
        stars.Bursts.Add(new ParticleBurst(0f, 14));
        stars.ShapeRadius = 0.3f;
        stars.LifetimeMin = 0.5f;
        stars.LifetimeMax = 0.9f;
        stars.SpeedMin = 2f;
        stars.SpeedMax = 5f;
        stars.SizeMin = 0.2f;
        stars.SizeMax = 0.45f;
        stars.RotationMax = 360f;
        stars.AngularVelocityMin = -360f;
        stars.AngularVelocityMax = 360f;
        // The stars vanish by shrinking to nothing, so the 0.2 alpha left in the end colour is
        // never seen as a sudden cut.
        stars.EndSizeScale = 0f;
        stars.EndColor = new Color(1f, 1f, 1f, 0.2f);
        effect.particle = stars;
        return root;
    }

    public static GameObject BuildRevive()
    {
        var root = new GameObject("ReviveEffect");
        var effect = root.AddComponent<ReviveEffect>();
        var pivot = new GameObject("WavePivot", root.Transform);
        pivot.Transform.LocalScale = new Vector3(WAVE_SCALE, WAVE_SCALE, 1f);
        var wave = AddSprite(pivot, "ShockWake", "fx_revive_wave", 8, 0f);
        // The same child is handed over twice, as a transform for its scale and as a renderer for
        // its look. WavePivot above it keeps WAVE_SCALE out of both.
        effect.shockWake = wave.Transform;
        effect.shockWakeSpriteRenderer = wave;
        var sparkles = AddParticles(root, "Sparkles", 32, 26);
        sparkles.Sprite = Find("fx_particle_soft");
        sparkles.Bursts.Add(new ParticleBurst(0f, 20));
        sparkles.ShapeRadius = 0.6f;
        sparkles.LifetimeMin = 0.5f;
        sparkles.LifetimeMax = 0.9f;
        sparkles.SpeedMin = 3f;
        sparkles.SpeedMax = 7f;
        sparkles.SizeMin = 0.25f;
        sparkles.SizeMax = 0.5f;
        sparkles.EndSizeScale = 0.2f;
        sparkles.StartColor = new Color(0.6f, 0.95f, 1f, 1f);
        sparkles.EndColor = new Color(0.3f, 0.8f, 1f, 0f);
        effect.particle = sparkles;
        return root;
    }

    /// <summary>A flickering flame standing on the monster, with embers rising from it.</summary>
    public static GameObject BuildFire()
    {
        var root = new GameObject("FireEffect");
        var effect = root.AddComponent<FireDeBuff>();
        // FireDeBuff gets the pivot while the clip drives the child "Flame". With separate
        // transforms, changes to one do not overwrite the other, and the embers under the pivot
        // follow it too.
        var flamePivot = new GameObject("FlamePivot", root.Transform);
        effect.flame = flamePivot.Transform;
        var flame = AddSprite(flamePivot, "Flame", "fx_burn_0", 24, FLAME_SCALE);
        flame.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);
        flame.Color = new Color(1f, 1f, 1f, 0.92f);

        var frames = new List<(float, Sprite)>();
        for (int i = 0; i < 4; i++)
        {
            if (Find("fx_burn_" + i) is { } frame) frames.Add((i * FLAME_FRAME_TIME, frame));
        }
        // The length comes from the frames found, 0.32 seconds for all four, so the loop restarts
        // just as the last frame has had its time.
        var clip = new AnimationClip("burn", frames.Count * FLAME_FRAME_TIME, loop: true);
        if (frames.Count > 0) clip.Add(new SpriteCurve("FlamePivot/Flame", frames.ToArray()));
        // Swells from 0.9 to about 0.97 halfway and returns to 0.9. First and last keys are equal,
        // so the loop has no visible jump.
        clip.Add(new PropertyCurve("FlamePivot/Flame", AnimatedProperty.LocalScale,
            new Keyframe(0f, FLAME_SCALE), new Keyframe(frames.Count * FLAME_FRAME_TIME * 0.5f, FLAME_SCALE * 1.08f), new Keyframe(frames.Count * FLAME_FRAME_TIME, FLAME_SCALE)));
        root.AddComponent<Animator>().AddState("burn", clip);

        var embers = AddParticles(flamePivot, "Embers", 16, 25);
        embers.Sprite = Find("fx_particle_soft");
        // Reverses the one-shot defaults of AddParticles, as a burning monster needs a steady
        // stream. At 10 a second living at most 0.7 seconds, about 7 embers exist at once, well
        // under the cap of 16.
        embers.Looping = true;
        embers.PlayOnAwake = true;
        embers.Duration = 1f;
        embers.RateOverTime = 10f;
        embers.ShapeRadius = 0.35f;
        embers.ShapeAngle = 90f;
        embers.ShapeArc = 50f;
        embers.LifetimeMin = 0.35f;
        embers.LifetimeMax = 0.7f;
        embers.SpeedMin = 0.8f;
        embers.SpeedMax = 1.8f;
        embers.SizeMin = 0.12f;
        embers.SizeMax = 0.25f;
        embers.EndSizeScale = 0.2f;
        embers.StartColor = new Color(1f, 0.85f, 0.35f, 1f);
        embers.EndColor = new Color(1f, 0.3f, 0.05f, 0f);
        return root;
    }

    /// <summary>A blue-white glow with a spinning crackle: the flash of a struck monster and the hero's charge.</summary>
    public static GameObject BuildLightning()
    {
        var root = new GameObject("LightningEffect");
        var effect = root.AddComponent<LightningBuff>();
        effect.duration = LIGHTNING_FLASH_TIME;
        effect.glow = AddSprite(root, "Glow", "fx_particle_soft", 26, 1f);
        effect.core = AddSprite(root, "Crackle", "fx_lightning_charge", 27, 1f);
        return root;
    }

    /// <summary>The play scene's one bolt line.</summary>
    public static UVChainLightning BuildChainLightning()
    {
        var root = new GameObject("UVChainLightning");
        // The glow has its own child object and the core sits on the root beside UVChainLightning,
        // which is given a reference to the glow only. Moving the core off the root would part it
        // from the bolt component.
        var glowObject = new GameObject("Glow", root.Transform);
        var glow = glowObject.AddComponent<LineRenderer>();
        glow.StartWidth = BOLT_GLOW_WIDTH;
        // Both lines taper towards their end, the glow from 0.55 to 0.33 and the core from 0.11 to
        // about 0.08.
        glow.EndWidth = BOLT_GLOW_WIDTH * 0.6f;
        glow.SortingLayerName = LAYER;
        glow.SortingOrder = 40;
        var core = root.AddComponent<LineRenderer>();
        core.StartWidth = BOLT_CORE_WIDTH;
        core.EndWidth = BOLT_CORE_WIDTH * 0.7f;
        core.SortingLayerName = LAYER;
        // One above the glow, so the core is drawn over it. Both orders are higher than those of
        // the other effects here, which end at 30.
        core.SortingOrder = 41;
        var bolt = root.AddComponent<UVChainLightning>();
        bolt.glowRenderer = glow;
        bolt.glowColor = new Color(0.35f, 0.8f, 1f, 0.55f);
        bolt.displacement = BOLT_DISPLACEMENT;
        bolt.detail = BOLT_DETAIL;
        return bolt;
    }

    /// <summary>
    /// Looks in the sprite set that is current when the builder runs, so that set must be in place
    /// before a template is built.
    /// </summary>
    private static Sprite? Find(string name) => PlaySprites.Current.Find(name);

    private static SpriteRenderer AddSprite(GameObject parent, string name, string sprite, int order, float scale) =>
        PlayVisuals.AddSprite(parent, name, Find(sprite), order, scale, LAYER);

    // Local space: the burst goes out where the effect is placed, even when it is placed after playing.
    private static ParticleEmitter AddParticles(GameObject parent, string name, int maxParticles, int order)
    {
        var o = new GameObject(name, parent.Transform);
        var p = o.AddComponent<ParticleEmitter>();
        p.MaxParticles = maxParticles;
        // One-shot defaults: the emitter waits to be played, and the short duration is enough
        // because the bursts are set at time 0. Only the fire's embers override these values.
        p.PlayOnAwake = false;
        p.Looping = false;
        p.Duration = 0.1f;
        p.WorldSpace = false;
        p.SortingLayerName = LAYER;
        p.SortingOrder = order;
        return p;
    }
}
