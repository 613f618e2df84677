/*
 * Runs an endless tween sequence that carries a strip from one end of its sweep to the other and
 * sets its alpha by its distance from the mask's centre. OnEnable either starts it straight away
 * or waits for the play and stop events. SweepEnds gives the geometry that StartScan travels along
 * and FadeAtEdges measures against, so both agree on where the strip is fully outside.
 */
using System.Numerics;
using Core;
using Core.Events;
using Whirlblade.Engine;
using Whirlblade.Engine.Tweening;
using Whirlblade.Engine.UI;

/// <summary>
/// A light strip that sweeps across its mask again and again: at once, or between PLAY_SCAN_ANIMATION
/// and STOP_SCAN_ANIMATION. The canvas has no clipping, so the strip fades in and out over the mask's
/// edges instead of being cut by them.
/// </summary>
internal class ScanLight : Behaviour
{
    internal float time = 0.5f;
    internal float delayTime;
    internal float interval = 1f;
    internal bool isFirstInterval;
    internal bool isHorizontal;
    internal bool isRight;
    internal bool isStart = true;
    internal RectTransform? maskRect;
    internal RectTransform? scanRect;
    internal Image? scanImage;

    private Sequence? sequence;
    private EventCallback? onPlay, onStop;
    /// <summary>
    /// Negative until FadeAtEdges has read the image's own alpha. That happens once, before the
    /// first write, because later readings would already be faded and the strip would grow dimmer.
    /// </summary>
    private float baseAlpha = -1;
    private Action? fadeAtEdges;

    protected override void OnEnable()
    {
        if (isStart)
        {
            StartScan();
            return;
        }
        onPlay ??= _ => StartScan();
        onStop ??= _ => StopScan();
        AppConfig.EventDispatcher.AddEventListener(EventType.PLAY_SCAN_ANIMATION, onPlay, 0);
        AppConfig.EventDispatcher.AddEventListener(EventType.STOP_SCAN_ANIMATION, onStop, 0);
    }

    protected override void OnDisable()
    {
        sequence?.Kill();
        sequence = null;
        AppConfig.EventDispatcher.RemoveEventListener(EventType.PLAY_SCAN_ANIMATION, onPlay);
        AppConfig.EventDispatcher.RemoveEventListener(EventType.STOP_SCAN_ANIMATION, onStop);
    }

    /// <summary>Start and end of one sweep, in the strip's anchored position.</summary>
    public (Vector2 from, Vector2 to) SweepEnds()
    {
        if (maskRect is null || scanRect is null) return (Vector2.Zero, Vector2.Zero);
        var mask = maskRect.Rect;
        var strip = scanRect.Rect;
        // Half of both sizes puts the strip just outside the mask: a mask of 300 and a strip of
        // 100 give 200 either side of centre.
        float w = (mask.Width + strip.Width) / 2, h = (mask.Height + strip.Height) / 2;
        if (isRight) return (new Vector2(w, 0), new Vector2(-w, 0));
        if (isHorizontal) return (new Vector2(0, h), new Vector2(0, -h));
        return (new Vector2(-w, 0), new Vector2(w, 0));
    }

    public void StartScan()
    {
        if (scanRect is null) return;
        var strip = scanRect;
        var (from, to) = SweepEnds();
        strip.GameObject.SetActive(true);
        strip.AnchoredPosition = from;
        FadeAtEdges();
        sequence?.Kill();
        var s = Tween.Sequence();
        // The delay sits inside the loop and so recurs: with the defaults a cycle lasts 0 + 1 +
        // 0.5 = 1.5 seconds.
        s.AppendInterval(delayTime);
        s.AppendCallback(() =>
        {
            strip.AnchoredPosition = from;
            FadeAtEdges();
        });
        if (isFirstInterval) s.AppendInterval(interval);
        s.Append(strip.DoAnchorPos(to, time).OnUpdate(fadeAtEdges ??= FadeAtEdges));
        if (!isFirstInterval) s.AppendInterval(interval);
        s.SetLoops(-1, LoopType.Restart);
        sequence = s;
    }

    public void StopScan()
    {
        scanRect?.GameObject.SetActive(false);
        sequence?.Kill();
        sequence = null;
    }

    private void FadeAtEdges()
    {
        if (scanImage is null || scanRect is null || maskRect is null) return;
        if (baseAlpha < 0) baseAlpha = scanImage.Color.A;
        var (from, _) = SweepEnds();
        float reach = isHorizontal && !isRight ? MathF.Abs(from.Y) : MathF.Abs(from.X);
        var at = scanRect.AnchoredPosition;
        float d = isHorizontal && !isRight ? MathF.Abs(at.Y) : MathF.Abs(at.X);
        // Alpha is zero at full reach and complete 40% of the way in: with reach 200, distance 160
        // gives 40 / 80 = 0.5, and 120 or less gives 1.
        float overlap = reach <= 0 ? 1 : Math.Clamp((reach - d) / (reach * 0.4f), 0, 1);
        scanImage.Color = scanImage.Color with { A = baseAlpha * overlap };
    }
}
