/*
 * Holds the marker at zero size and alpha until EnterGame runs, then 0.9 s later scales, fades and
 * lifts it into view. Despite its name, Hide is the step that reveals the marker, and it takes its
 * starting values from the ResetMarker call that EnterGame makes first.
 */
using Whirlblade.Engine;
using Whirlblade.Engine.Tweening;
using Whirlblade.Engine.UI;

/// <summary>The "−5 energy" marker that pops up from the start button when a game starts.</summary>
internal class CostEnergyAnim : Behaviour
{
    public const float HIDE_DELAY = 0.9f;
    public const float RISE = 300f;

    internal Image? mImage1;
    internal Text? mText;

    protected override void Start() => ResetMarker();

    public void EnterGame()
    {
        ResetMarker();
        Invoke(Hide, HIDE_DELAY);
    }

    /// <summary>Pops the marker in and lets it rise.</summary>
    public void Hide()
    {
        foreach (Graphic? g in new Graphic?[] { mImage1, mText })
        {
            if (g is null) continue;
            g.Transform.DoScale(1f, 0.2f);
            g.DoFade(1f, 0.1f).SetEase(Ease.Flash);
            g.Transform.DoLocalMoveY(RISE, 0.5f);
        }
    }

    private void ResetMarker()
    {
        foreach (Graphic? g in new Graphic?[] { mImage1, mText })
        {
            if (g is null) continue;
            g.RectTransform.AnchoredPosition = g.RectTransform.AnchoredPosition with { Y = 0f };
            // Only X and Y collapse; Z stays 1, the value Hide scales all axes to.
            g.Transform.LocalScale = new System.Numerics.Vector3(0f, 0f, 1f);
            g.Color = g.Color with { A = 0f };
        }
    }
}
