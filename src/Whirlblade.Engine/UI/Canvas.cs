using System.Numerics;
using Whirlblade.Engine.Rendering;

namespace Whirlblade.Engine.UI;

/// <summary>
/// The root of a UI tree, drawn over the world in screen space. Its canvas units are reference pixels:
/// the canvas is <see cref="ReferenceWidth"/> units wide on any window (scaled by width), and as tall as
/// the window's shape makes it (1920 at 9:16). Canvases draw by sorting layer, then order; inside one,
/// elements draw in hierarchy order, children over their parents. UI objects' world positions are screen
/// pixels with y up. A canvas below another canvas is an ordinary part of the outer one.
/// </summary>
public sealed class Canvas : SortedBehaviour
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    private RectTransform? rectTransform;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => GameObject.Runtime.Screen.Width / ReferenceWidth;

    /// <summary>The canvas's size in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            var screen = GameObject.Runtime.Screen;
            return new Vector2(ReferenceWidth, screen.Height / ScaleFactor);
        }
    }

    public RectTransform RectTransform
    {
        get
        {
            if (rectTransform is null)
            {
                rectTransform = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
                rectTransform.OwnCanvas = this;
            }
            return rectTransform;
        }
    }

    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is not null) return false;
            return true;
        }
    }

    /// <summary>Screen pixels (top-left origin, y down) to canvas units relative to the canvas's centre, y up.</summary>
    public Vector2 ScreenToCanvasPoint(Vector2 screen)
    {
        var s = GameObject.Runtime.Screen;
        return new Vector2(screen.X - s.Width * 0.5f, s.Height * 0.5f - screen.Y) / ScaleFactor;
    }

    protected internal override void Awake()
    {
        _ = RectTransform;
        ResolveSortingLayer(RenderSystem.Of(GameObject.Runtime));
    }

    protected internal override void OnEnable() => RenderSystem.Of(GameObject.Runtime).AddCanvas(this);

    protected internal override void OnDisable() => RenderSystem.Of(GameObject.Runtime).RemoveCanvas(this);

    /// <summary>Centres the canvas on the screen at its scale.</summary>
    internal void Layout(int screenWidth, int screenHeight)
    {
        var s = screenWidth / ReferenceWidth;
        var position = new Vector3(screenWidth * 0.5f, screenHeight * 0.5f, 0f);
        var t = Transform;
        if (t.Parent is not null) t.Position = position;
        else if (t.LocalPosition != position) t.LocalPosition = position;
        var scale = new Vector3(s, s, 1f);
        if (t.LocalScale != scale) t.LocalScale = scale;
        if (t.LocalRotation != 0f) t.LocalRotation = 0f;
    }

    internal void Emit(RenderBuilder builder) =>
        Visit(GameObject, builder, null, builder.WorldToScreen, 1f, true, isRoot: true);

    internal void CollectTargets(EventSystem events, in Matrix3x2 canvasToScreen) =>
        Visit(GameObject, null, events, canvasToScreen, 1f, true, isRoot: true);

    /// <summary>Places the elements as a draw pass does, drawing nothing.</summary>
    internal void PlaceElements(in Matrix3x2 canvasToScreen) =>
        Visit(GameObject, null, null, canvasToScreen, 1f, true, isRoot: true);

    /// <summary>One walk for both passes, so drawing and hit testing can never disagree on placement.</summary>
    private static void Visit(GameObject go, RenderBuilder? builder, EventSystem? events, in Matrix3x2 canvasToScreen, float alpha, bool blocks, bool isRoot)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is RectTransform rt) { if (!isRoot) rt.ApplyPosition(); }
            else if (c is CanvasGroup group && group.IsActiveAndEnabled)
            {
                if (group.IgnoreParentGroups)
                {
                    alpha = 1f;
                    blocks = true;
                }
                alpha *= group.Alpha;
                blocks &= group.BlocksRaycasts;
            }
        }
        for (var i = 0; i < components.Count && (builder is not null || events is not null); i++)
        {
            if (components[i] is not Graphic g || !g.IsActiveAndEnabled) continue;
            var localToScreen = g.Transform.LocalToWorld * canvasToScreen;
            if (builder is not null)
            {
                builder.LocalToScreen = localToScreen;
                g.EmitUI(builder, alpha);
            }
            else if (g.RaycastTarget && blocks) events!.AddTarget(g, localToScreen);
        }
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            Visit(t.GetChild(i).GameObject, builder, events, canvasToScreen, alpha, blocks, isRoot: false);
    }
}
