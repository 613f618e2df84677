/*
 * Builds a whole demo scene in code: a camera, world sprites, a line, particles and a draggable
 * figure, then a canvas of controls. Build wraps the atlas in one sprite picker and passes it to
 * the helpers that draw sprites, which turn to other sprites or flat colours when a name is
 * absent. The controller is created before the canvas because BuildCanvas stores in its fields the
 * widgets it will animate and listen to. Nothing is kept here between calls; the objects hold the
 * state.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Audio;
using Whirlblade.Engine.Diagnostics;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.UI;
using static Whirlblade.Engine.UI.UiLayout;

namespace Whirlblade.Desktop.Showcase;

/// <summary>
/// A scene that uses every drawable and UI component and plays a sound and music: a quick look at
/// the renderer, opened with "--scene Showcase". World
/// layout in units (the view is 10.8 wide, y up); UI layout in reference pixels (1080 wide).
/// </summary>
internal static class ShowcaseScene
{
    public const string Name = "Showcase";
    /// <summary>
    /// Both sound paths are resource paths without an extension; ShowcaseController loads them in
    /// its Start.
    /// </summary>
    public const string MusicPath = "Sounds/background";
    public const string SoundPath = "Sounds/button_click";

    /// <summary>Where the sprite that follows the pointer starts, in world units.</summary>
    public static readonly Vector2 FollowerStart = new(-2.4f, 0.6f);

    /// <summary>
    /// Upper limit on gallery items and also the number of slots the shelf's width is worked out
    /// from, whether or not they are all filled.
    /// </summary>
    private const int GallerySize = 6;
    private const float GalleryY = 6.2f;
    private const float GallerySpacing = 1.75f;
    /// <summary>
    /// Longest side of a gallery item in world units. Kept below GallerySpacing, it leaves at least
    /// 0.3 units between neighbours.
    /// </summary>
    private const float GalleryCell = 1.45f;

    private static readonly Color Ground = Hex(0x1B4B52);
    private static readonly Color Wall = Hex(0x0B2226);
    private static readonly Color Rim = Hex(0x2E6F75);
    private static readonly Color PanelColor = Hex(0x22313F);
    private static readonly Color Gold = Hex(0xFFB703);
    private static readonly Color ButtonOn = Hex(0x43AA8B);
    private static readonly Color ButtonOff = Hex(0x6C757D);
    private static readonly Color Electric = Hex(0x4CC9F0);
    private static readonly Color Crimson = Hex(0xE84A5F);

    public static void Build()
    {
        var sprites = new ShowcaseSprites(LoadAtlas());

        // The tag marks this as the main camera, which PointerFollower looks up through
        // Camera.Main to turn pointer positions into world ones.
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Ground;
        // Its Awake looks for a Camera on the same object and throws without one, so the camera
        // has to be added first.
        cameraObject.AddComponent<FitCameraWidth>();

        BuildGallery(sprites);
        BuildLine();
        BuildParticles(sprites);
        BuildFollower(sprites);

        var root = new GameObject("Showcase");
        var controller = root.AddComponent<ShowcaseController>();
        // Music and effects get a source each, so the volume slider, which sets Music.Volume,
        // leaves the click sound alone.
        controller.Music = root.AddComponent<AudioSource>();
        controller.Effects = root.AddComponent<AudioSource>();
        // Fills the controller's remaining fields, which has to be done before its Start
        // subscribes to the button, slider and name field.
        BuildCanvas(sprites, controller);
    }

    /// <summary>The atlas, or none when it is missing or unreadable: the showcase then draws in plain colours.</summary>
    private static SpriteAtlas? LoadAtlas()
    {
        try
        {
            // Read inside the try because getting the atlas can itself fail. Only the exception
            // types listed below lead to drawing without one; others go on to the caller.
            return RenderSystem.Of(Runtime.Current).Atlas;
        }
        catch (Exception ex) when (ex is FormatException or System.Text.Json.JsonException or FileNotFoundException or KeyNotFoundException or InvalidOperationException)
        {
            Log.Error($"The sprite atlas cannot be read ({ex.Message}); the showcase draws without it.");
            return null;
        }
    }

    private static void BuildGallery(ShowcaseSprites sprites)
    {
        var shelf = new GameObject("Shelf");
        shelf.Transform.Position = new Vector3(0f, GalleryY, 0f);
        var back = shelf.AddComponent<SpriteRenderer>();
        back.Sprite = sprites.PickBordered("ui_panel_inner", "ui_panel");
        // PickBordered returns null only when the atlas has no bordered sprite or there is no
        // atlas. Slicing needs a border, so the shelf is then drawn as a plain rectangle in the
        // Wall colour.
        back.DrawMode = back.Sprite is null ? SpriteDrawMode.Simple : SpriteDrawMode.Sliced;
        // The width is 1.75 * 6 + 0.3 = 10.8 units, the same as the view width FitCameraWidth
        // keeps, so the shelf runs from edge to edge.
        back.Size = new Vector2(GallerySpacing * GallerySize + 0.3f, GalleryCell + 0.5f);
        back.Color = ShowcaseSprites.Tint(back.Sprite, Wall);
        back.SortingLayerName = "Background";

        var gallery = new List<Sprite>();
        // Adds the named sprites that exist, which may be fewer than six; only if none do, it
        // takes a spread over the atlas. Without an atlas the list stays empty and the loop below
        // does nothing.
        sprites.Gallery(GallerySize, gallery, "monster_straight_7", "monster_fast_7", "monster_path_7", "monster_seek_4", "monster_spines_7", "monster_treasure_7");
        for (var i = 0; i < gallery.Count; i++)
        {
            var sprite = gallery[i];
            var item = new GameObject("Gallery " + sprite.Name, shelf.Transform);
            // Centres the row on the shelf for any count: six items run from -2.5 * 1.75 = -4.375
            // to 4.375, and a single one sits at 0.
            var x = (i - (gallery.Count - 1) * 0.5f) * GallerySpacing;
            // Scales the longer side to GalleryCell and keeps the proportions: a sprite of 2.9 by
            // 1.45 units gets 0.5 and is drawn 1.45 by 0.725.
            var fit = GalleryCell / MathF.Max(sprite.Size.X, sprite.Size.Y);
            // Centre the region whatever its pivot.
            var offset = (new Vector2(0.5f, 0.5f) - sprite.Pivot) * sprite.Size * fit;
            // Subtracting the offset moves the middle of the picture onto the slot. With a pivot
            // at bottom centre, (0.5, 0), the offset is half the scaled height, so the item is
            // lowered by that much.
            item.Transform.LocalPosition = new Vector3(x - offset.X, -offset.Y, 0f);
            item.Transform.LocalScale = new Vector3(fit, fit, 1f);
            var renderer = item.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            // Mirrors the last item only, however many were found, so flipped and unflipped
            // drawing can be seen side by side.
            renderer.FlipX = i == gallery.Count - 1;
        }
    }

    private static void BuildLine()
    {
        var wave = new GameObject("Wave");
        var line = wave.AddComponent<LineRenderer>();
        const int points = 40;
        // Sets how many points there are before SetPosition fills them by index.
        line.PositionCount = points;
        for (var i = 0; i < points; i++)
        {
            // Dividing by points - 1 makes the last point land on exactly 1. The cast matters: in
            // whole numbers each step but the last would give 0.
            var t = i / (float)(points - 1);
            // Runs x from -4.6 to 4.6 through one and a half sine periods, with y between 2.6 and
            // 4.0; both ends come back to 3.3.
            line.SetPosition(i, new Vector3(-4.6f + 9.2f * t, 3.3f + 0.7f * MathF.Sin(t * MathF.PI * 3f), 0f));
        }
        line.StartWidth = 0.16f;
        line.EndWidth = 0.06f;
        line.StartColor = Gold;
        line.EndColor = Electric;

    }

    /// <summary>A ring drawn as a closed line around the follower, moving with it.</summary>
    private static void BuildRing(Transform follower)
    {
        var frame = new GameObject("Ring", follower);
        var ring = frame.AddComponent<LineRenderer>();
        const int ringPoints = 48;
        ring.PositionCount = ringPoints;
        // The points are relative to the ring's own object, a child of the follower, so dragging
        // moves the ring without setting them again.
        ring.UseWorldSpace = false;
        ring.Loop = true;
        for (var i = 0; i < ringPoints; i++)
        {
            // Divides by the full count, unlike the wave: the steps are 7.5 degrees and the last
            // point is at 352.5, with Loop drawing the closing segment. Dividing by one less would
            // put the last point on top of the first.
            var a = i * MathF.Tau / ringPoints;
            ring.SetPosition(i, new Vector3(1.3f * MathF.Cos(a), 1.3f * MathF.Sin(a), 0f));
        }
        ring.StartWidth = ring.EndWidth = 0.08f;
        ring.StartColor = Gold;
        ring.EndColor = Rim;
        // Below the shadow's 0 and the head's 1, so the ring is drawn behind both.
        ring.SortingOrder = -1;
    }

    private static void BuildParticles(ShowcaseSprites sprites)
    {
        var fountain = new GameObject("Fountain");
        fountain.Transform.Position = new Vector3(2.4f, -1.4f, 0f);
        var emitter = fountain.AddComponent<ParticleEmitter>();
        emitter.Looping = true;
        emitter.Duration = 2f;
        // With lives of at most 1.6 seconds, this rate keeps no more than about 72 particles
        // alive, besides those from the burst.
        emitter.RateOverTime = 45f;
        emitter.Bursts.Add(new ParticleBurst(0f, 30));
        emitter.LifetimeMin = 0.8f;
        emitter.LifetimeMax = 1.6f;
        emitter.SpeedMin = 3f;
        emitter.SpeedMax = 5f;
        emitter.SizeMin = 0.25f;
        emitter.SizeMax = 0.5f;
        emitter.EndSizeScale = 0.3f;
        // Straight up (angles run from the emitter's up), falling back under gravity.
        emitter.ShapeAngle = 0f;
        emitter.ShapeArc = 50f;
        emitter.ShapeRadius = 0.2f;
        // Pulls against the start speed: a particle sent straight up at 5 units a second peaks
        // after about 0.83 seconds, some 2.1 units above where it started.
        emitter.Gravity = new Vector2(0f, -6f);
        emitter.StartColor = Gold;
        // Ends at zero alpha, so particles fade away and do not vanish at full strength when their
        // life runs out.
        emitter.EndColor = Crimson with { A = 0f };
        emitter.Sprite = sprites.Pick("fx_particle_soft", "fx_spark");
        // A fixed seed makes the random choices repeatable from run to run.
        emitter.Seed = 7;
        emitter.SortingLayerName = "Effect";
    }

    private static void BuildFollower(ShowcaseSprites sprites)
    {
        var follower = new GameObject("Follower");
        follower.Transform.Position = new Vector3(FollowerStart.X, FollowerStart.Y, 0f);
        // Sorts the figure as one unit in the Foreground layer; the orders -1, 0 and 1 of ring,
        // shadow and head then only settle which of them covers which.
        var group = follower.AddComponent<SortingGroup>();
        group.SortingLayerName = "Foreground";
        // The same 1.3 units as the ring's radius, so the ring shows where a press picks the
        // figure up. Change both together.
        follower.AddComponent<PointerFollower>().GrabRadius = 1.3f;
        BuildRing(follower.Transform);

        // Any sprite will do when neither head exists; without an atlas it is null, and fit below
        // stays 1 to avoid reading a missing size.
        var sprite = sprites.Pick("hero_head_1", "hero_head_0") ?? sprites.First;
        var shadowSprite = sprites.Pick("hero_shadow_1");
        // Makes the head's longer side 1.6 units, well inside the ring's diameter of 2.6. The
        // shadow shares the scale, so a darkened copy of the head matches it exactly.
        var fit = sprite is null ? 1f : 1.6f / MathF.Max(sprite.Size.X, sprite.Size.Y);

        var shadow = new GameObject("Shadow", follower.Transform);
        shadow.Transform.LocalPosition = new Vector3(0.12f, -0.14f, 0f);
        shadow.Transform.LocalScale = new Vector3(fit, fit, 1f);
        var shadowRenderer = shadow.AddComponent<SpriteRenderer>();
        // Without a shadow of its own, the head darkened stands in for one.
        shadowRenderer.Sprite = shadowSprite ?? sprite;
        // Black multiplied into the head's picture leaves only its outline shape, at 35% opacity.
        // A real shadow sprite is tinted white, which keeps its own colours.
        shadowRenderer.Color = shadowSprite is null ? new Color(0f, 0f, 0f, 0.35f) : Color.White;
        shadowRenderer.SortingOrder = 0;

        var head = new GameObject("Head", follower.Transform);
        head.Transform.LocalScale = new Vector3(fit, fit, 1f);
        var headRenderer = head.AddComponent<SpriteRenderer>();
        headRenderer.Sprite = sprite;
        headRenderer.SortingOrder = 1;
    }

    /// <summary>
    /// Builds the widgets from the top of the screen down and hands the controller those it drives.
    /// Of the three vectors in each Ui call, the first picks the point of the parent to hang from,
    /// the second the offset from it and the third the size, so the title hangs 110 pixels below
    /// the top centre.
    /// </summary>
    private static void BuildCanvas(ShowcaseSprites sprites, ShowcaseController controller)
    {
        var canvasObject = new GameObject("Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingLayerName = "UI";
        var canvasRoot = canvasObject.Transform;

        var title = Ui("Title", canvasRoot, new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(1000f, 140f));
        var titleText = title.AddComponent<Text>();
        titleText.Value = "Whirlblade";
        titleText.FontSize = 104f;
        titleText.Color = Color.White;
        titleText.OutlineWidth = 5f;
        // Turned off on whatever only decorates, so that it does not take pointer hits meant for a
        // control. The images of the button, slider track and name field are left out, as they are
        // what the pointer has to hit.
        titleText.RaycastTarget = false;

        var subtitle = Ui("Subtitle", canvasRoot, new Vector2(0.5f, 1f), new Vector2(0f, -215f), new Vector2(1000f, 70f));
        var subtitleText = subtitle.AddComponent<Text>();
        subtitleText.Value = "sprites · lines · particles · canvas";
        subtitleText.FontSize = 40f;
        subtitleText.Color = Gold;
        subtitleText.RaycastTarget = false;

        var panel = Ui("Panel", canvasRoot, new Vector2(0.5f, 0f), new Vector2(0f, 400f), new Vector2(980f, 760f));
        // Placed on the panel itself, so the one alpha the controller raises fades the background
        // and the controls parented below it together.
        var fade = panel.AddComponent<CanvasGroup>();
        var panelImage = panel.AddComponent<Image>();
        panelImage.Sprite = sprites.PickBordered("ui_panel");
        panelImage.Type = ImageType.Sliced;
        // White when a sprite was found, so the artwork keeps its colours; PanelColor when there
        // is none and the image is a flat rectangle. The other Tint calls follow the same rule.
        panelImage.Color = ShowcaseSprites.Tint(panelImage.Sprite, PanelColor);
        panelImage.RaycastTarget = false;
        controller.PanelGroup = fade;

        var heading = Ui("Heading", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(900f, 90f));
        var headingText = heading.AddComponent<Text>();
        headingText.Value = "Level 7 · 1250 coins";
        headingText.FontSize = 58f;
        headingText.OutlineWidth = 3f;
        headingText.RaycastTarget = false;

        var barBack = Ui("Bar", panel.Transform, new Vector2(0.5f, 1f), new Vector2(-90f, -170f), new Vector2(660f, 54f));
        var barBackImage = barBack.AddComponent<Image>();
        barBackImage.Sprite = sprites.PickBordered("ui_progress_bg");
        barBackImage.Type = ImageType.Sliced;
        barBackImage.Color = ShowcaseSprites.Tint(barBackImage.Sprite, Wall);
        barBackImage.RaycastTarget = false;
        // Twenty pixels narrower and eighteen lower than its 660 by 54 parent, which leaves a rim
        // of 10 and 9 pixels around the fill.
        var barFill = Ui("Fill", barBack.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640f, 36f));
        var barFillImage = barFill.AddComponent<Image>();
        barFillImage.Sprite = sprites.Pick("ui_progress_fill");
        barFillImage.Type = ImageType.Filled;
        barFillImage.FillMethod = FillMethod.Horizontal;
        // Only a starting value, as is the dial's below: the controller overwrites both on each
        // Update.
        barFillImage.FillAmount = 0.65f;
        barFillImage.Color = ShowcaseSprites.Tint(barFillImage.Sprite, Gold);
        barFillImage.RaycastTarget = false;
        controller.Bar = barFillImage;

        var dial = Ui("Dial", panel.Transform, new Vector2(1f, 1f), new Vector2(-110f, -170f), new Vector2(150f, 150f));
        var dialBack = dial.AddComponent<Image>();
        dialBack.Sprite = sprites.Pick("ui_circle");
        // Not passed through Tint: the circle is darkened even when its sprite exists, so the
        // dial's fill stands out against it.
        dialBack.Color = Wall;
        dialBack.RaycastTarget = false;
        var dialFill = Ui("Sweep", dial.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(130f, 130f));
        var dialImage = dialFill.AddComponent<Image>();
        dialImage.Sprite = sprites.Pick("ui_icon_coin");
        dialImage.Type = ImageType.Filled;
        dialImage.FillMethod = FillMethod.Radial360;
        dialImage.FillOrigin = 2;
        dialImage.FillAmount = 0.7f;
        dialImage.Color = ShowcaseSprites.Tint(dialImage.Sprite, Electric);
        dialImage.RaycastTarget = false;
        controller.Dial = dialImage;

        var button = Ui("Sound Button", panel.Transform, new Vector2(0.5f, 1f), new Vector2(-220f, -330f), new Vector2(420f, 120f));
        var buttonImage = button.AddComponent<Image>();
        buttonImage.Sprite = sprites.PickBordered("ui_button_on");
        buttonImage.Type = ImageType.Sliced;
        buttonImage.Color = ShowcaseSprites.Tint(buttonImage.Sprite, ButtonOn);
        var soundButton = button.AddComponent<Button>();
        var buttonLabel = Ui("Label", button.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 110f));
        var buttonText = buttonLabel.AddComponent<Text>();
        buttonText.Value = "Play sound";
        buttonText.FontSize = 50f;
        buttonText.OutlineWidth = 3f;
        buttonText.RaycastTarget = false;
        controller.SoundButton = soundButton;
        // Passed along with the button because the controller dims this image's alpha while the
        // button is held down.
        controller.SoundButtonImage = buttonImage;

        var counter = Ui("Counter", panel.Transform, new Vector2(0.5f, 1f), new Vector2(230f, -330f), new Vector2(420f, 110f));
        var counterText = counter.AddComponent<Text>();
        // Written the way OnSoundClick formats it, so the text keeps its form when the first click
        // replaces it.
        counterText.Value = "Clicks: 0";
        counterText.FontSize = 48f;
        counterText.Color = Gold;
        counterText.Alignment = TextAnchor.MiddleLeft;
        counterText.RaycastTarget = false;
        controller.Counter = counterText;

        var slider = Ui("Volume", panel.Transform, new Vector2(0.5f, 1f), new Vector2(60f, -480f), new Vector2(640f, 40f));
        var sliderBack = slider.AddComponent<Image>();
        sliderBack.Color = Wall;
        var sliderControl = slider.AddComponent<Slider>();
        var fillArea = Ui("Fill", slider.Transform, new Vector2(0f, 0f), Vector2.Zero, Vector2.Zero);
        // With the pivot on the left edge, the fill grows to the right from its position and not
        // to both sides.
        fillArea.GetComponent<RectTransform>()!.Pivot = new Vector2(0f, 0.5f);
        var fillImage = fillArea.AddComponent<Image>();
        fillImage.Color = ButtonOn;
        fillImage.RaycastTarget = false;
        var handle = Ui("Handle", slider.Transform, new Vector2(0f, 0f), Vector2.Zero, new Vector2(60f, 40f));
        var handleImage = handle.AddComponent<Image>();
        handleImage.Sprite = sprites.Pick("ui_circle");
        handleImage.Color = Color.White;
        handleImage.RaycastTarget = false;
        sliderControl.FillRect = fillArea.GetComponent<RectTransform>();
        sliderControl.HandleRect = handle.GetComponent<RectTransform>();
        // Matches the volume the controller gives the music in its Start, so handle and loudness
        // agree from the beginning; no ValueChanged is raised for it.
        sliderControl.SetValueWithoutNotify(ShowcaseController.MusicVolume);
        controller.VolumeSlider = sliderControl;
        var volumeLabel = Ui("Volume Label", panel.Transform, new Vector2(0f, 1f), new Vector2(110f, -480f), new Vector2(180f, 60f));
        var volumeText = volumeLabel.AddComponent<Text>();
        volumeText.Value = "Music";
        volumeText.FontSize = 40f;
        volumeText.RaycastTarget = false;

        var field = Ui("Name Field", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -620f), new Vector2(820f, 110f));
        var fieldImage = field.AddComponent<Image>();
        fieldImage.Sprite = sprites.PickBordered("ui_white", "ui_panel_inner");
        fieldImage.Type = ImageType.Sliced;
        fieldImage.Color = new Color(0.93f, 0.95f, 0.97f, 1f);
        var input = field.AddComponent<InputField>();
        input.CharacterLimit = 24;
        var fieldText = Ui("Text", field.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760f, 100f));
        var typed = fieldText.AddComponent<Text>();
        typed.FontSize = 46f;
        typed.Color = PanelColor;
        typed.Alignment = TextAnchor.MiddleLeft;
        typed.RaycastTarget = false;
        // Same rectangle, font size and alignment as the typed text, so the hint stands exactly
        // where the first letters will appear.
        var placeholder = Ui("Placeholder", field.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760f, 100f));
        var hint = placeholder.AddComponent<Text>();
        hint.Value = "Type a name…";
        hint.FontSize = 46f;
        hint.Color = ButtonOff;
        hint.Alignment = TextAnchor.MiddleLeft;
        hint.RaycastTarget = false;
        input.TextComponent = typed;
        input.Placeholder = hint;
        controller.NameField = input;
    }

    /// <summary>
    /// Splits 0xRRGGBB into channels from 0 to 1, always opaque: 0xFFB703 gives red 255/255 = 1,
    /// green 183/255 ≈ 0.72 and blue 3/255 ≈ 0.01. Bits above the lowest 24 are masked off.
    /// </summary>
    private static Color Hex(int rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);
}
