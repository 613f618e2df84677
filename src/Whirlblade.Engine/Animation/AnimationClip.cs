using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.UI;

namespace Whirlblade.Engine.Animation;

/// <summary>Property curves, sprite frames and events over <see cref="Length"/> seconds; looping or once.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop = false)
    {
        if (length < 0f) throw new ArgumentOutOfRangeException(nameof(length));
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public List<PropertyCurve> Curves { get; } = new();
    public List<SpriteCurve> SpriteCurves { get; } = new();
    public List<AnimationEvent> Events { get; } = new();

    public AnimationClip Add(PropertyCurve curve) { Curves.Add(curve); return this; }
    public AnimationClip Add(SpriteCurve curve) { SpriteCurves.Add(curve); return this; }
    public AnimationClip AddEvent(float time, string functionName) { Events.Add(new AnimationEvent(time, functionName)); return this; }

    /// <summary>Sets every curve's target to its value at <paramref name="time"/> (seconds into the clip).</summary>
    public void Sample(GameObject root, float time)
    {
        for (var i = 0; i < Curves.Count; i++)
        {
            var curve = Curves[i];
            var target = Resolve(root, curve.Path);
            if (target is not null) curve.Apply(target, curve.Evaluate(time));
        }
        for (var i = 0; i < SpriteCurves.Count; i++)
        {
            var curve = SpriteCurves[i];
            var target = Resolve(root, curve.Path);
            if (target is null) continue;
            var sprite = curve.Evaluate(time);
            if (target.GetComponent<SpriteRenderer>() is { } sr) sr.Sprite = sprite;
            else if (target.GetComponent<Image>() is { } image) image.Sprite = sprite;
        }
    }

    private static GameObject? Resolve(GameObject root, string path) =>
        path.Length == 0 ? root : root.Transform.Find(path)?.GameObject;
}
