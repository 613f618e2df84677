/*
 * Plays the hero's flight off screen after a win. PlayWinExit sets isGameOver, which stops the
 * hero's own updates, then collapses the rings and takes a heading from the path's end.
 * WinExitPlan turns that heading into targets for a timed chain: line up for 0.5 s, turn for 0.3
 * s, fly out for 0.5 s.
 */
using System.Numerics;
using Core;
using Whirlblade.Engine;
using Whirlblade.Engine.Tweening;

/// <summary>The win exit: line up on the path's last heading, turn to it and fly off screen.</summary>
public sealed class HeroWinExit
{
    private readonly PlayerItem hero;

    public HeroWinExit(PlayerItem hero) => this.hero = hero;

    public void PlayWinExit()
    {
        hero.isGameOver = true;
        hero.Boost.HideVisuals();
        hero.Rings.Collapse(0.5f, null);
        var movePos = TerrainCreateManager.Instance?.movePos;
        Vector2 topRight = CameraView.TopRight, bottomLeft = CameraView.BottomLeft;
        Vector2 d = Vector2.Zero;
        if (movePos is { Length: >= 2 })
        {
            // Points from the last path point to the one before it: with (0, 5) last and (0, 3)
            // before it, d is (0, -1) and the hero leaves downwards. Coinciding points keep d at
            // zero, since normalizing a zero vector gives NaN.
            var delta = movePos[^2] - movePos[^1];
            var flat = new Vector2(delta.X, delta.Y);
            if (flat.LengthSquared() > 0) d = Vector2.Normalize(flat);
        }
        var t = hero.Transform;
        var (lineUp, turn, exit) = WinExitPlan(d, t.LocalPosition, topRight, bottomLeft);
        t.DoLocalMove(lineUp, 0.5f).OnComplete(() =>
        {
            t.DoLocalRotate(-turn, 0.3f);
            Scheduler.Schedule(0.3f, () =>
            {
                hero.lightLast?.DoScaleY(1f, 0.3f);
                hero.look?.PlayFlyEnter();
                t.DoLocalMove(exit, 0.5f).SetEase(Ease.InCubic);
            }, hero);
        });
    }

    /// <summary>Line-up point, turn angle and exit point of the win flight for the path's last heading d.</summary>
    public static (Vector3 lineUp, float turn, Vector3 exit) WinExitPlan(Vector2 d, Vector3 local, Vector2 topRight, Vector2 bottomLeft)
    {
        // X is tested first, so a diagonal heading leaves sideways.
        if (d.X > 0.5f) return (new Vector3(MathF.Min(local.X, 0.19f), 0, 0), 90, new Vector3(topRight.X + PlayerItem.EXIT_MARGIN, 0, 0));
        if (d.X < -0.5f) return (new Vector3(MathF.Max(local.X, -0.19f), 0, 0), 270, new Vector3(bottomLeft.X - PlayerItem.EXIT_MARGIN, 0, 0));
        if (d.Y > 0.5f) return (new Vector3(0, MathF.Min(local.Y, 4), 0), 0, new Vector3(0, topRight.Y + PlayerItem.EXIT_MARGIN, 0));
        if (d.Y < -0.5f) return (new Vector3(0, MathF.Max(local.Y, -4), 0), 180, new Vector3(0, bottomLeft.Y - PlayerItem.EXIT_MARGIN, 0));
        // Reached with a zero heading: the hero stays where it is.
        return (local, 0, local);
    }
}
