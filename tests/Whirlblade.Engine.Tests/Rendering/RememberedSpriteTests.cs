/*
 * Compares a scene that was changed before its first frame with one that had already drawn two
 * frames when the same change came. Changes maps a name to an edit, and the theory runs each name
 * against two newly built scenes, whose quads must match exactly. Scene.Frame steps the host and
 * copies the draw list, so that frames can be compared later. The remaining tests cover rewriting
 * equal values and the visibility callbacks, including one that disables another renderer while
 * callbacks are being sent.
 */
using System.Numerics;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.Testing;

namespace Whirlblade.Engine.Tests.Rendering;

/// <summary>
/// Sprites that did not change are drawn again from what they drew last; whatever changes after a
/// frame (the sprite, its transform or one above it, its order, the view) must show as if the scene
/// had been built in its new state from the start.
/// </summary>
public sealed class RememberedSpriteTests
{
    /// <summary>A rotated holder with a sprite in it, a sprite beside it at the same order, one out of view.</summary>
    private sealed class Scene : IDisposable
    {
        /// <summary>
        /// Field initialisers run from top to bottom, so the host has to stay above the camera and
        /// the holder, which are created while it exists.
        /// </summary>
        public readonly TestHost Host = new();
        public readonly Camera Camera = RenderTestKit.MakeCamera();
        public readonly GameObject Holder = new("holder");
        public readonly SpriteRenderer Child;
        public readonly SpriteRenderer Beside;
        public readonly SpriteRenderer Away;

        public Scene()
        {
            RenderSystem.Of(Host.Runtime).BuildsDrawList = true;
            Holder.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
            // With the holder turned and moved, the child's place on screen depends on both of its
            // parent's values, so a change to either must reach it.
            Holder.Transform.LocalRotation = 10f;
            Child = Make("child", new Vector3(0.5f, 0.2f, 0f), Holder.Transform);
            Beside = Make("beside", new Vector3(-1f, 0.5f, 0f), null);
            // The view reaches 5.4 units to either side, so x 20 is well outside it.
            Away = Make("away", new Vector3(20f, 0f, 0f), null);
        }

        private static SpriteRenderer Make(string name, Vector3 at, Transform? parent)
        {
            var go = new GameObject(name, parent);
            go.Transform.LocalPosition = at;
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = RenderTestKit.MakeSprite(name, 120, 80);
            // The red part comes from the length of the name: 0.5 for child, 0.6 for beside, 0.4
            // for away. That tells the sprites apart in the list and gives the same colours in
            // every scene built.
            r.Color = new Color(name.Length / 10f, 0.5f, 0.25f);
            return r;
        }

        public RenderQuad[] Frame()
        {
            Host.Step();
            // Copied because the quads are compared after later frames, and even after their scene
            // is disposed.
            return RenderSystem.Of(Host.Runtime).List.Quads.ToArray();
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// An edit may touch nothing but the scene it is given, since it runs once on the fresh scene
    /// and once on the drawn one. Relative edits (+=) agree between the two because both scenes
    /// start from the same values and drawing does not move anything.
    /// </summary>
    private static readonly Dictionary<string, Action<Scene>> Changes = new()
    {
        ["nothing"] = _ => { },
        ["sprite moves"] = s => s.Child.Transform.LocalPosition += new Vector3(0.3f, -0.1f, 0f),
        ["holder moves"] = s => s.Holder.Transform.LocalPosition += new Vector3(-0.4f, 0.2f, 0f),
        ["holder turns"] = s => s.Holder.Transform.LocalRotation = 55f,
        ["sprite scales"] = s => s.Child.Transform.LocalScale = new Vector3(2f, 0.5f, 1f),
        ["other sprite"] = s => s.Child.Sprite = RenderTestKit.MakeSprite("other", 40, 60, pivot: new Vector2(0f, 1f)),
        ["no sprite"] = s => s.Child.Sprite = null,
        ["colour"] = s => s.Child.Color = new Color(0.9f, 0.1f, 0.1f, 0.5f),
        ["faded out"] = s => s.Child.Color = s.Child.Color with { A = 0f },
        ["flip x"] = s => s.Child.FlipX = true,
        ["flip y"] = s => s.Child.FlipY = true,
        ["sliced"] = s =>
        {
            // Three properties change between two frames, and the result must look as if they had
            // been set together from the start.
            s.Child.Sprite = RenderTestKit.MakeSprite("framed", 60, 60, new Vector4(10f, 10f, 10f, 10f));
            s.Child.DrawMode = SpriteDrawMode.Sliced;
            s.Child.Size = new Vector2(2f, 1f);
        },
        ["sorting order"] = s => s.Child.SortingOrder = 1,
        ["sorting layer"] = s => s.Beside.SortingLayerName = "Background",
        ["farther"] = s => s.Beside.Transform.LocalPosition += new Vector3(0f, 0f, 1f),
        ["reparented"] = s => s.Child.Transform.SetParent(null, worldPositionStays: false),
        ["grouped"] = s => s.Holder.AddComponent<SortingGroup>().SortingOrder = -1,
        ["disabled"] = s => s.Child.Enabled = false,
        ["holder inactive"] = s => s.Holder.SetActive(false),
        ["comes into view"] = s => s.Away.Transform.LocalPosition = new Vector3(0f, -2f, 0f),
        ["leaves view"] = s => s.Child.Transform.LocalPosition = new Vector3(30f, 0f, 0f),
        ["camera moves"] = s => s.Camera.Transform.LocalPosition += new Vector3(0.7f, 0.3f, 0f),
        ["camera zooms"] = s => s.Camera.OrthographicSize = 5f,
        ["screen resized"] = s => s.Host.Runtime.Screen.Width = 720,
    };

    /// <summary>
    /// Hands out the names and not the actions: xUnit can serialise strings, so each change is
    /// listed and run as a case of its own.
    /// </summary>
    public static TheoryData<string> ChangeNames() => new(Changes.Keys);

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void AChangeAfterAFrameDrawsAsTheSceneBuiltInItsNewState(string change)
    {
        RenderQuad[] expected;
        // The block disposes this scene before the next one is created, so the two hosts do not
        // overlap.
        using (var fresh = new Scene())
        {
            Changes[change](fresh);
            expected = fresh.Frame();
        }

        using var drawn = new Scene();
        drawn.Frame();
        // The first frame builds the quads; in this second one, nothing has changed and they can
        // come from memory.
        drawn.Frame();
        Changes[change](drawn);
        Assert.Equal(expected, drawn.Frame());
        // A further frame without changes checks what was remembered after the edit, not just the
        // rebuilt result.
        Assert.Equal(expected, drawn.Frame());
    }

    [Fact]
    public void ASpriteSetToWhatItAlreadyHasIsStillDrawnFromMemoryAndCorrect()
    {
        using var scene = new Scene();
        var first = scene.Frame();
        // Animators and tweens write the same values frame after frame.
        scene.Child.Sprite = scene.Child.Sprite;
        scene.Child.Color = scene.Child.Color;
        scene.Child.Transform.LocalPosition = scene.Child.Transform.LocalPosition;
        Assert.Equal(first, scene.Frame());
    }

    [Fact]
    public void VisibilityIsToldOnceWhenARememberedSpriteComesAndGoes()
    {
        using var scene = new Scene();
        // Added while the sprite is out of view. The log below starts with "visible", so being
        // unseen from the start is not reported.
        var watcher = scene.Away.GameObject.AddComponent<VisibilityWatcher>();
        scene.Frame();
        scene.Frame();
        scene.Away.Transform.LocalPosition = Vector3.Zero;
        scene.Frame();
        scene.Frame();
        Assert.True(scene.Away.IsVisible);
        scene.Away.Transform.LocalPosition = new Vector3(-40f, 0f, 0f);
        scene.Frame();
        scene.Frame();
        Assert.False(scene.Away.IsVisible);
        // Two frames were drawn at each place, yet each change of visibility was told once.
        Assert.Equal(["visible", "invisible"], watcher.Log);
    }

    /// <summary>
    /// Switches off another renderer from inside a visibility callback. Target must be set before
    /// the sprite comes into view, because the callback uses it without a null check.
    /// </summary>
    private sealed class HidesOnSight : Behaviour
    {
        public Behaviour? Target;
        protected internal override void OnBecameVisible() => Target!.Enabled = false;
    }

    // Callbacks follow the draw order: a renderer disabled before its own turn is never told.
    [Theory]
    [InlineData(-1, new string[0])]
    [InlineData(1, new[] { "visible", "invisible" })]
    public void ARendererDisabledByAnotherOnesCallbackEndsUnseen(int hiderOrder, string[] told)
    {
        using var scene = new Scene();
        var (hiderRenderer, target) = (scene.Away, scene.Beside);
        // Out of view for the first frame, so that both sprites come into view together in the
        // second one and their callbacks fall in the same frame.
        target.Transform.LocalPosition = new Vector3(40f, 0f, 0f);
        scene.Frame();
        hiderRenderer.SortingOrder = hiderOrder;
        hiderRenderer.GameObject.AddComponent<HidesOnSight>().Target = target;
        var watcher = target.GameObject.AddComponent<VisibilityWatcher>();
        hiderRenderer.Transform.LocalPosition = new Vector3(-1f, 0f, 0f);
        target.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        scene.Frame();
        Assert.True(hiderRenderer.IsVisible);
        Assert.False(target.IsVisible);
        // The target has order 0. A hider at −1 goes first and disables it before its turn, so it
        // hears nothing; a hider at 1 comes later, so the target has heard "visible" and then
        // hears "invisible".
        Assert.Equal(told, watcher.Log);
        scene.Frame();
        // The target is recognised by its colour, whose red of 0.6 no other sprite here has.
        Assert.DoesNotContain(RenderSystem.Of(scene.Host.Runtime).List.Quads.ToArray(), q => q.Color == target.Color);
    }
}
