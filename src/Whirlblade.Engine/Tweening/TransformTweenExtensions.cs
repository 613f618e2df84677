/*
 * Turns a change to one transform property into a running tween by pairing a getter and a setter
 * for that property and handing both to a factory in Tween, or to Rotation for angles. The
 * returned tween is already queued on Tween.Manager and first moves at that manager's next update,
 * so ease, loops and delay have to be chained on before then. Setters write straight to the
 * transform, so two tweens on the same component overwrite each other, and the one updated later
 * in the frame wins. DoKill finds these tweens again through their shared target.
 */
using System.Numerics;

namespace Whirlblade.Engine.Tweening;

/// <summary>Tween shortcuts on a transform; every tween made here has the transform as its target.</summary>
public static class TransformTweenExtensions
{
    /// <summary>
    /// The start is the world position at the first update after any delay, not at this call, so
    /// movement in between shifts where the tween begins.
    /// </summary>
    public static Tweener<Vector3> DoMove(this Transform transform, Vector3 endValue, float duration) =>
        Tween.To(transform, () => transform.Position, v => transform.Position = v, endValue, duration);

    /// <summary>
    /// Reads and writes LocalPosition only, so endValue must be given in local space.
    /// </summary>
    public static Tweener<Vector3> DoLocalMove(this Transform transform, Vector3 endValue, float duration) =>
        Tween.To(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, endValue, duration);

    /// <summary>
    /// The setter reads the whole position again on every update and replaces X alone. That lets it
    /// run beside DoMoveY: if the other tween has just set Y to 3, writing X = 5 keeps that 3. A
    /// vector captured once would put the old Y back.
    /// </summary>
    public static Tweener<float> DoMoveX(this Transform transform, float endValue, float duration) =>
        Tween.To(transform, () => transform.Position.X, x => transform.Position = transform.Position with { X = x }, endValue, duration);

    public static Tweener<float> DoMoveY(this Transform transform, float endValue, float duration) =>
        Tween.To(transform, () => transform.Position.Y, y => transform.Position = transform.Position with { Y = y }, endValue, duration);

    public static Tweener<float> DoLocalMoveX(this Transform transform, float endValue, float duration) =>
        Tween.To(transform, () => transform.LocalPosition.X, x => transform.LocalPosition = transform.LocalPosition with { X = x }, endValue, duration);

    public static Tweener<float> DoLocalMoveY(this Transform transform, float endValue, float duration) =>
        Tween.To(transform, () => transform.LocalPosition.Y, y => transform.LocalPosition = transform.LocalPosition with { Y = y }, endValue, duration);

    /// <summary>Tweens the world Z rotation in degrees.</summary>
    public static Tweener<float> DoRotate(this Transform transform, float endDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotation(transform, () => transform.Rotation, r => transform.Rotation = r, endDegrees, duration, mode);

    /// <summary>Tweens the local Z rotation in degrees.</summary>
    public static Tweener<float> DoLocalRotate(this Transform transform, float endDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotation(transform, () => transform.LocalRotation, r => transform.LocalRotation = r, endDegrees, duration, mode);

    /// <summary>Tweens the local scale to the same value on every axis.</summary>
    public static Tweener<Vector3> DoScale(this Transform transform, float endValue, float duration) =>
        transform.DoScale(new Vector3(endValue), duration);

    /// <summary>
    /// All three axes are written on each update, so a DoScaleX running on the same transform has
    /// its X overwritten, or overwrites this one, depending on their order in the manager.
    /// </summary>
    public static Tweener<Vector3> DoScale(this Transform transform, Vector3 endValue, float duration) =>
        Tween.To(transform, () => transform.LocalScale, v => transform.LocalScale = v, endValue, duration);

    public static Tweener<float> DoScaleX(this Transform transform, float endValue, float duration) =>
        Tween.To(transform, () => transform.LocalScale.X, x => transform.LocalScale = transform.LocalScale with { X = x }, endValue, duration);

    public static Tweener<float> DoScaleY(this Transform transform, float endValue, float duration) =>
        Tween.To(transform, () => transform.LocalScale.Y, y => transform.LocalScale = transform.LocalScale with { Y = y }, endValue, duration);

    /// <summary>
    /// A jumps value below 1 counts as 1. Two jumps in 1 second give four legs of 1 / (2 * 2) =
    /// 0.25 seconds: up, down, up, down. The target goes on the sequence and not on its children,
    /// which is enough because KillTarget skips tweens that have a parent.
    /// </summary>
    public static Sequence DoJump(this Transform transform, Vector3 endValue, float jumpPower, int jumps, float duration) =>
        Tween.Jump(() => transform.Position, v => transform.Position = v, endValue, jumpPower, jumps, duration).SetTarget(transform);

    public static Sequence DoLocalJump(this Transform transform, Vector3 endValue, float jumpPower, int jumps, float duration) =>
        Tween.Jump(() => transform.LocalPosition, v => transform.LocalPosition = v, endValue, jumpPower, jumps, duration).SetTarget(transform);

    /// <summary>
    /// Tween.Path takes no target, so it is set afterwards; SetTarget is generic and hands back the
    /// same PathTweener for further chaining.
    /// </summary>
    public static PathTweener DoPath(this Transform transform, ReadOnlySpan<Vector3> waypoints, float duration) =>
        Tween.Path(() => transform.Position, v => transform.Position = v, waypoints, duration).SetTarget(transform);

    public static PathTweener DoLocalPath(this Transform transform, ReadOnlySpan<Vector3> waypoints, float duration) =>
        Tween.Path(() => transform.LocalPosition, v => transform.LocalPosition = v, waypoints, duration).SetTarget(transform);

    /// <summary>Shakes the local position; see <see cref="Tween.ShakePosition"/>.</summary>
    public static Tween DoShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Tween.ShakePosition(() => transform.LocalPosition, v => transform.LocalPosition = v, duration, strength, vibrato, randomness, snapping, fadeOut)
            .SetTarget(transform);

    /// <summary>Punches the local scale; see <see cref="Tween.Punch"/>.</summary>
    public static Tween DoPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tween.Punch(() => transform.LocalScale, v => transform.LocalScale = v, punch, duration, vibrato, elasticity).SetTarget(transform);

    /// <summary>Kills every tween whose target is this transform; returns how many.</summary>
    public static int DoKill(this Transform transform, bool complete = false) => Tween.Manager.KillTarget(transform, complete);

    /// <summary>
    /// Builds the tweener by hand because Tween.To has no parameter for an adjustment. Only
    /// RotateMode.Fast gets ShortestWay; any other mode leaves the end as given, so going from 0 to
    /// 360 passes through the full turn.
    /// </summary>
    private static Tweener<float> Rotation(Transform transform, Func<float> getter, Action<float> setter, float endDegrees, float duration, RotateMode mode)
    {
        var tweener = new Tweener<float>(getter, setter, endDegrees, duration)
        {
            Target = transform,
            Adjustment = mode == RotateMode.Fast ? ShortestWay : null,
        };
        // Without this call the tweener would never advance, since nothing else here registers it.
        Tween.Manager.Add(tweener);
        return tweener;
    }

    /// <summary>
    /// Moves the end to an equivalent angle near the start and leaves the start alone. From 350 to
    /// 10 the shortest difference is 20, so the end becomes 370 and the value climbs 20 degrees
    /// instead of falling 340. The end may therefore lie outside 0 to 360.
    /// </summary>
    private static void ShortestWay(ref float start, ref float end) => end = start + Mathf.DeltaAngle(start, end);
}
