/*
 * Turns keyframes into a value at a given time and writes that value to one property of a game
 * object. The constructor checks the keys once, and Evaluate relies on that check: it needs at
 * least one key and ascending times. Evaluate only computes, while Apply does the writing, so a
 * caller samples first and then passes the result on with the target.
 */
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.UI;

namespace Whirlblade.Engine.Animation;

/// <summary>
/// Keyframes of one property of the object at <see cref="Path"/> below the animator ("" is the animator's
/// own object). Values are linear between keys, or held until the next key when <see cref="Stepped"/>;
/// before the first key the first value holds, after the last the last.
/// </summary>
public sealed class PropertyCurve
{
    public PropertyCurve(string path, AnimatedProperty property, params Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        // Equal times are allowed and make a jump. The array is kept without copying, so later
        // edits to its elements escape this check.
        for (var i = 1; i < keys.Length; i++)
            if (keys[i].Time < keys[i - 1].Time) throw new ArgumentException("Curve keys must be in time order.", nameof(keys));
        Path = path;
        Property = property;
        Keys = keys;
    }

    public string Path { get; }
    public AnimatedProperty Property { get; }
    public Keyframe[] Keys { get; }
    public bool Stepped { get; init; }

    /// <summary>Applies the value for <see cref="AnimatedProperty.Custom"/> curves.</summary>
    public Action<GameObject, float>? Setter { get; init; }

    public float Evaluate(float time)
    {
        var keys = Keys;
        if (time <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            // The first key at or after the time ends the segment, so with keys (0, 0), (1, 5),
            // (1, 9) time 1 gives 5 and anything later gives 9.
            if (time > keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            if (Stepped || b.Time <= a.Time) return time < b.Time ? a.Value : b.Value;
            // Keys (0, 0) and (2, 10) at time 0.5 give 0 + 10 * 0.25 = 2.5.
            return a.Value + (b.Value - a.Value) * ((time - a.Time) / (b.Time - a.Time));
        }
        return keys[^1].Value;
    }

    internal void Apply(GameObject target, float value)
    {
        var t = target.Transform;
        switch (Property)
        {
            case AnimatedProperty.LocalPositionX: t.LocalPosition = t.LocalPosition with { X = value }; break;
            case AnimatedProperty.LocalPositionY: t.LocalPosition = t.LocalPosition with { Y = value }; break;
            case AnimatedProperty.LocalRotation: t.LocalRotation = value; break;
            case AnimatedProperty.LocalScaleX: t.LocalScale = t.LocalScale with { X = value }; break;
            case AnimatedProperty.LocalScaleY: t.LocalScale = t.LocalScale with { Y = value }; break;
            case AnimatedProperty.LocalScale: t.LocalScale = t.LocalScale with { X = value, Y = value }; break;
            case AnimatedProperty.Alpha: SetAlpha(target, value); break;
            // Exactly 0.5 counts as inactive, so an unstepped ramp from 0 to 1 activates the
            // target just past halfway.
            case AnimatedProperty.Active: target.SetActive(value > 0.5f); break;
            case AnimatedProperty.Custom: Setter?.Invoke(target, value); break;
        }
    }

    /// <summary>
    /// Only the first component found, in this order, gets the alpha; a target with none is left
    /// unchanged.
    /// </summary>
    private static void SetAlpha(GameObject target, float a)
    {
        if (target.GetComponent<SpriteRenderer>() is { } sr) sr.Color = sr.Color with { A = a };
        else if (target.GetComponent<CanvasGroup>() is { } group) group.Alpha = a;
        else if (target.GetComponent<Graphic>() is { } g) g.Color = g.Color with { A = a };
    }
}
