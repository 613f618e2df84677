/*
 * Fixes the order of work within a frame by letting each participant append its name to one shared
 * list. A behaviour records LateUpdate, a button records its click and hooks in the render slot
 * record drawing; one host step then yields the sequence to compare. The other tests cover the
 * slot alone: hooks sort by their order number, and a number can be held once.
 */
using System.Numerics;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.Testing;
using Whirlblade.Engine.UI;

namespace Whirlblade.Engine.Tests.UI;

/// <summary>Where UI handlers run in the frame, and how the render slot orders its hooks.</summary>
public sealed class FramePhaseTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly List<string> order = new();

    public void Dispose() => host.Dispose();

    private sealed class LateRecorder : Behaviour
    {
        /// <summary>
        /// Must be set before the first frame, because LateUpdate uses it without a null check.
        /// </summary>
        public List<string>? Order;
        protected internal override void LateUpdate() => Order!.Add("late");
    }

    private sealed class RecordingHook(List<string> order, string name) : IFrameHook
    {
        public void Run() => order.Add(name);
    }

    [Fact]
    public void AClickHandlerRunsAfterLateUpdateAndBeforeTheFrameIsDrawn()
    {
        RenderSystem.Of(host.Runtime);
        // RenderSystem leaves this place free; a second hook at an occupied place would throw.
        host.Runtime.RenderSlot.Add(FrameOrder.Draw, new RecordingHook(order, "draw"));
        new GameObject("late").AddComponent<LateRecorder>().Order = order;
        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        var go = new GameObject("button", canvas.Transform);
        go.AddComponent<Image>().RectTransform.SizeDelta = new Vector2(200, 100);
        go.AddComponent<Button>().Click += () => order.Add("click");
        host.Step();

        host.Pointer.Press(new Vector2(540f, 960f));
        host.Step();
        // The press and its frames are set up only, so the list keeps just the frame in which the
        // release turns into a click.
        order.Clear();
        host.Pointer.Release();
        host.Step();

        Assert.Equal(["late", "click", "draw"], order);
    }

    [Fact]
    public void RenderSlotHooksRunByTheirOrderNotByWhenTheyWereAdded()
    {
        // Added in reverse, so insertion order would give the wrong result.
        host.Runtime.RenderSlot.Add(FrameOrder.Draw + 1, new RecordingHook(order, "overlay"));
        host.Runtime.RenderSlot.Add(FrameOrder.Draw, new RecordingHook(order, "draw"));
        host.Step();

        Assert.Equal(["draw", "overlay"], order);
    }

    [Fact]
    public void TwoHooksClaimingOnePlaceIsAWiringMistake()
    {
        RenderSystem.Of(host.Runtime);
        // RenderSystem already holds BuildRenderList, and the message has to name that holder so
        // the clash can be traced.
        var ex = Assert.Throws<InvalidOperationException>(
            () => host.Runtime.RenderSlot.Add(FrameOrder.BuildRenderList, new RecordingHook(order, "second build")));
        Assert.Contains(nameof(RenderSystem), ex.Message);
    }
}
