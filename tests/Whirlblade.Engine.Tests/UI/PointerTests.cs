/*
 * Checks which UI element a pointer press reaches and which events follow. Buttons made by
 * MakeButton write their down, up and click events to a shared log, and Tap plays a press and a
 * release in two frames. The tests vary drawing order, raycast settings, canvas groups and
 * parentage, then compare the log. Layout changes are followed by a host step before the next tap,
 * so that the pointer works on the updated layout. A slider test covers dragging.
 */
using System.Numerics;
using Whirlblade.Engine.Testing;
using Whirlblade.Engine.UI;

namespace Whirlblade.Engine.Tests.UI;

/// <summary>Buttons, blocking and the UI pass. Screen 1080 × 1920: canvas units are pixels, the centre is (540, 960).</summary>
public sealed class PointerTests : IDisposable
{
    private static readonly Vector2 Centre = new(540f, 960f);
    private readonly TestHost host = new();
    private readonly Canvas canvas;
    private readonly List<string> log = new();

    /// <summary>
    /// Runs after the field initialisers, so the host is already there when the canvas is created.
    /// </summary>
    public PointerTests() => canvas = new GameObject("canvas").AddComponent<Canvas>();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The Image supplies the area that the pointer hits. The default position keeps the button in
    /// the middle of its parent, and the name prefixes its log entries.
    /// </summary>
    private Button MakeButton(string name, Transform parent, Vector2 size, Vector2 position = default)
    {
        var go = new GameObject(name, parent);
        var image = go.AddComponent<Image>();
        image.RectTransform.SizeDelta = size;
        image.RectTransform.AnchoredPosition = position;
        var button = go.AddComponent<Button>();
        button.PointerDown += () => log.Add(name + ".down");
        button.PointerUp += () => log.Add(name + ".up");
        button.Click += () => log.Add(name + ".click");
        return button;
    }

    private void Tap(Vector2 at)
    {
        host.Pointer.Press(at);
        host.Step();
        host.Pointer.Release();
        host.Step();
    }

    [Fact]
    public void ClickIsDownAndUpOnTheSameButton()
    {
        MakeButton("a", canvas.Transform, new Vector2(200, 100));
        MakeButton("b", canvas.Transform, new Vector2(200, 100), new Vector2(0, 300));
        host.Step();
        Tap(Centre);
        Assert.Equal(["a.down", "a.up", "a.click"], log);

        log.Clear();
        host.Pointer.Press(Centre);
        host.Step();
        // Anchored positions grow upwards and pointer positions downwards, so b at +300 is reached
        // by subtracting 300.
        host.Pointer.MoveTo(Centre - new Vector2(0, 300)); // onto b
        host.Step();
        host.Pointer.Release();
        host.Step();
        // The up event goes to the button that was pressed, not the one under the pointer, and
        // without a match there is no click.
        Assert.Equal(["a.down", "a.up"], log);
    }

    [Fact]
    public void TheLaterDrawnButtonTakesThePressAndABlockingPanelStopsIt()
    {
        MakeButton("under", canvas.Transform, new Vector2(300, 300));
        MakeButton("over", canvas.Transform, new Vector2(100, 100));
        host.Step();
        Tap(Centre);
        // 120 to the right is outside "over", which reaches 50 from the centre, but inside
        // "under", which reaches 150.
        Tap(Centre + new Vector2(120, 0));
        Assert.Equal(["over.down", "over.up", "over.click", "under.down", "under.up", "under.click"], log);

        log.Clear();
        // Created last among the siblings, so it is drawn over both buttons and is asked first.
        var panel = new GameObject("panel", canvas.Transform).AddComponent<Image>();
        panel.RectTransform.SizeDelta = new Vector2(1080, 1920);
        panel.Color = Color.Clear; // invisible, still blocks
        host.Step();
        Tap(Centre);
        Assert.Empty(log);
        Assert.True(RenderSystemEvents.IsPointerOverUI());

        // With this off the panel no longer catches presses, though it still lies on top.
        panel.RaycastTarget = false;
        host.Step();
        Tap(Centre);
        Assert.Equal(["over.down", "over.up", "over.click"], log);
    }

    [Fact]
    public void CanvasGroupsAndInactiveObjectsShapeWhatThePointerReaches()
    {
        var groupObject = new GameObject("group", canvas.Transform);
        groupObject.AddComponent<RectTransform>().SizeDelta = new Vector2(1080, 1920);
        var group = groupObject.AddComponent<CanvasGroup>();
        // The group was created earlier and would be drawn below this button; moving the button to
        // first place puts the group on top.
        MakeButton("under", canvas.Transform, new Vector2(300, 300)).Transform.SetAsFirstSibling();
        var inGroup = MakeButton("top", groupObject.Transform, new Vector2(100, 100));
        host.Step();

        group.Interactable = false;
        Tap(Centre);
        Assert.Empty(log); // the group's button still catches the press but does not act

        group.Interactable = true;
        // Now the group's button is passed over entirely, so the press falls through to "under".
        group.BlocksRaycasts = false;
        host.Step();
        Tap(Centre);
        Assert.Equal(["under.down", "under.up", "under.click"], log);

        log.Clear();
        group.BlocksRaycasts = true;
        // The group blocks again, but it has no graphic of its own and its one button is inactive,
        // so nothing in it catches the press.
        inGroup.GameObject.SetActive(false);
        host.Step();
        Tap(Centre);
        Assert.Equal(["under.down", "under.up", "under.click"], log);
    }

    [Fact]
    public void AChildGraphicPressesItsParentButtonAndATapInOneFrameClicks()
    {
        var button = MakeButton("b", canvas.Transform, new Vector2(100, 100));
        var label = new GameObject("label", button.Transform).AddComponent<Text>();
        // Half the label is 200 wide and half the button 50, so a tap at +150 hits the label alone
        // and must be handed up to the parent button.
        label.RectTransform.SizeDelta = new Vector2(400, 60); // wider than the button
        label.Value = "OK";
        host.Step();
        // Press and release are both queued before a single step, and neither may be lost.
        host.Pointer.Tap(Centre + new Vector2(150, 0));
        host.Step();
        Assert.Equal(["b.down", "b.up", "b.click"], log);
        Assert.True(RenderSystemEvents.Current.PressStartedOnUI);
    }

    [Fact]
    public void SliderFollowsThePointerAcrossItsWidth()
    {
        var slider = new GameObject("slider", canvas.Transform);
        slider.AddComponent<Image>().RectTransform.SizeDelta = new Vector2(400, 40);
        var fill = new GameObject("fill", slider.Transform).AddComponent<RectTransform>();
        var s = slider.AddComponent<Slider>();
        s.FillRect = fill;
        s.MaxValue = 10f;
        var seen = new List<float>();
        s.ValueChanged += seen.Add;
        host.Step();
        // The slider spans −200 to +200 around the centre. The press at −100 is a quarter of the
        // way, 2.5 of 10; the drag ends beyond the right edge and is held at 10.
        host.Drag(Centre - new Vector2(100, 0), Centre + new Vector2(300, 0), frames: 4);
        Assert.Equal(10f, s.Value);
        Assert.Equal(2.5f, seen[0], 3);
        // The fill follows by its anchor: its right edge sits at the value's share of the width,
        // here 1.
        Assert.Equal(new Vector2(1f, 1f), fill.AnchorMax);
    }

    private static class RenderSystemEvents
    {
        public static EventSystem Current => EventSystem.Current;
        public static bool IsPointerOverUI() => EventSystem.Current.IsPointerOverUI();
    }
}
