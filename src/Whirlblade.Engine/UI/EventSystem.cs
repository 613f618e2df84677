using System.Numerics;
using Whirlblade.Engine.Rendering;

namespace Whirlblade.Engine.UI;

/// <summary>
/// The UI pointer pass of a runtime. Each frame, once the canvases are laid out, it finds the topmost
/// raycast target under the primary pointer (later-drawn first; a canvas group that does not block lets
/// the pointer through) and sends pointer down, up, click and drag to the first object up the hierarchy
/// that handles each. A click is a down and an up on the same object. Game code asks
/// <see cref="IsPointerOverUI()"/> to ignore presses that land on the UI.
/// </summary>
public sealed class EventSystem
{
    private readonly Runtime runtime;
    private readonly PointerEventData data = new();
    private Target[] targets = new Target[64];
    private int targetCount;
    private GameObject? clickTarget;
    private GameObject? dragTarget;

    internal EventSystem(Runtime runtime) => this.runtime = runtime;

    public static EventSystem Current => RenderSystem.Of(Runtime.Current).EventSystem;

    /// <summary>The input field that takes typed text, if any.</summary>
    public InputField? FocusedInputField { get; private set; }

    /// <summary>Whether the press now held (or the last one) started on a UI element.</summary>
    public bool PressStartedOnUI { get; private set; }

    public PointerEventData Pointer => data;

    /// <summary>Whether the pointer is over a UI element as laid out in the last UI phase.</summary>
    public bool IsPointerOverUI() => RaycastAt(runtime.Input.PointerPosition) is not null;

    /// <summary>The topmost raycast target at a screen point (top-left origin), as laid out in the last UI phase.</summary>
    public GameObject? RaycastAt(Vector2 screen)
    {
        for (var i = targetCount - 1; i >= 0; i--)
        {
            ref var t = ref targets[i];
            var g = t.Graphic;
            if (g.IsDestroyed || !g.IsActiveAndEnabled) continue;
            if (g.Contains(t.LocalToScreen, screen)) return g.GameObject;
        }
        return null;
    }

    public void Focus(InputField? field)
    {
        if (FocusedInputField == field) return;
        var previous = FocusedInputField;
        FocusedInputField = field;
        previous?.LostFocus();
        field?.GainedFocus();
    }

    internal void BeginTargets()
    {
        for (var i = 0; i < targetCount; i++) targets[i].Graphic = null!;
        targetCount = 0;
    }

    internal void AddTarget(Graphic graphic, in Matrix3x2 localToScreen)
    {
        if (targetCount == targets.Length) Array.Resize(ref targets, targets.Length * 2);
        ref var t = ref targets[targetCount++];
        t.Graphic = graphic;
        t.LocalToScreen = localToScreen;
    }

    internal void Process()
    {
        var input = runtime.Input;
        var position = input.PointerPosition;
        data.Delta = position - data.Position;
        data.Position = position;
        var hit = RaycastAt(position);
        data.PointerEnter = hit;

        if (input.PointerDown)
        {
            data.PressPosition = position;
            PressStartedOnUI = hit is not null;
            var down = FindHandler<IPointerDownHandler>(hit);
            clickTarget = FindHandler<IPointerClickHandler>(hit);
            dragTarget = FindHandler<IDragHandler>(hit);
            data.PointerPress = down ?? clickTarget;
            if (FocusedInputField is { } focused && !IsInside(hit, focused.GameObject)) Focus(null);
            if (down is not null) Send<IPointerDownHandler>(down);
        }
        else if (input.PointerHeld && dragTarget is not null && data.Delta != Vector2.Zero)
        {
            Send<IDragHandler>(dragTarget);
        }

        if (input.PointerUp)
        {
            var press = data.PointerPress;
            if (press is not null && FindHandler<IPointerUpHandler>(press) is { } up) Send<IPointerUpHandler>(up);
            if (clickTarget is not null && FindHandler<IPointerClickHandler>(hit) == clickTarget) Send<IPointerClickHandler>(clickTarget);
            data.PointerPress = null;
            clickTarget = null;
            dragTarget = null;
        }
    }

    private static bool IsInside(GameObject? go, GameObject ancestor)
    {
        for (var t = go?.Transform; t is not null; t = t.Parent)
            if (t.GameObject == ancestor) return true;
        return false;
    }

    private static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var list = t.GameObject.Components;
            for (var i = 0; i < list.Count; i++)
                if (list[i] is T && IsLive(list[i])) return t.GameObject;
        }
        return null;
    }

    private static bool IsLive(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.IsActiveAndEnabled);

    private void Send<T>(GameObject target) where T : class
    {
        var list = target.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not T handler || !IsLive(list[i])) continue;
            switch (handler)
            {
                case IPointerDownHandler d when typeof(T) == typeof(IPointerDownHandler): d.OnPointerDown(data); break;
                case IPointerUpHandler u when typeof(T) == typeof(IPointerUpHandler): u.OnPointerUp(data); break;
                case IPointerClickHandler c when typeof(T) == typeof(IPointerClickHandler): c.OnPointerClick(data); break;
                case IDragHandler g when typeof(T) == typeof(IDragHandler): g.OnDrag(data); break;
            }
        }
    }

    private struct Target
    {
        public Graphic Graphic;
        public Matrix3x2 LocalToScreen;
    }
}
