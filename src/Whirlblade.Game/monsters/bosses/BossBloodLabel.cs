/*
 * Builds a line of text on a separate canvas and keeps it at a boss's place on the screen. Create
 * wires the objects together and returns the label inactive, so it starts to follow once its
 * object is activated. The label is not a child of the boss: LateUpdate reads the followed
 * transform after the frame's Update calls, and removes the label when that transform is gone.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.UI;

/// <summary>A boss's hit-point label: a line of text on its own canvas that follows the boss on screen.</summary>
internal class BossBloodLabel : Behaviour
{
    public const float FONT_SIZE = 54f;

    internal Transform? follow;
    internal Vector2 worldOffset;
    internal Text? text;
    private RectTransform? rect;

    public static BossBloodLabel Create(Transform follow, Vector2 worldOffset)
    {
        var root = new GameObject(follow.GameObject.Name + "Blood");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingLayerName = "UI";
        var label = root.AddComponent<BossBloodLabel>();
        label.follow = follow;
        label.worldOffset = worldOffset;
        var line = new GameObject("Text", root.Transform);
        label.rect = line.AddComponent<RectTransform>();
        label.rect.AnchorMin = Vector2.Zero;
        label.rect.AnchorMax = Vector2.Zero;
        label.rect.SizeDelta = new Vector2(320, 80);
        label.text = line.AddComponent<Text>();
        label.text.FontSize = FONT_SIZE;
        label.text.Color = Color.White;
        label.text.OutlineWidth = 3;
        label.text.RaycastTarget = false;
        // Shown once the boss can be hurt.
        root.SetActive(false);
        return label;
    }

    public void SetText(string value)
    {
        if (text is not null) text.Value = value;
    }

    protected override void LateUpdate()
    {
        if (!follow.IsAlive())
        {
            Destroy(GameObject);
            return;
        }
        var camera = Camera.Main;
        if (camera is null || rect is null) return;
        Vector3 p = follow!.Position;
        Vector2 screen = camera.WorldToScreenPoint(new Vector2(p.X + worldOffset.X, p.Y + worldOffset.Y));
        // Canvas units are pixels divided by scale: at twice the reference width scale is 2, and
        // pixel x 300 becomes 150. The zero anchors put the origin at the bottom left, hence the
        // flipped y.
        float scale = Runtime.Current.Screen.Width / Canvas.ReferenceWidth;
        float height = Runtime.Current.Screen.Height;
        rect.AnchoredPosition = new Vector2(screen.X / scale, (height - screen.Y) / scale);
    }
}
