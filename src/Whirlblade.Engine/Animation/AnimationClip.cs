/*
 * Holds the tracks of one animation and writes their values onto a tree of game objects. A Binding
 * resolves each track's path below a root into an array, property curves first and sprite curves
 * after them, and Sample walks the lists in that same order. Time reaches the curves as given:
 * Length, Loop and Events are only stored here, so the caller does any wrapping and event firing.
 */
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
        // A new binding on each call means each path is looked up again; the overload below lets a
        // caller keep one between samples.
        var binding = new Binding();
        binding.Bind(this, root);
        Sample(binding, time);
    }

    internal void Sample(Binding binding, float time)
    {
        var targets = binding.Targets;
        for (var i = 0; i < Curves.Count; i++)
        {
            var target = targets[i];
            if (target is not null && !target.IsDestroyed) Curves[i].Apply(target, Curves[i].Evaluate(time));
        }
        // Sprite targets follow the property targets: with three property curves, the first sprite
        // curve uses index 3.
        var offset = Curves.Count;
        for (var i = 0; i < SpriteCurves.Count; i++)
        {
            var target = targets[offset + i];
            if (target is null || target.IsDestroyed) continue;
            var sprite = SpriteCurves[i].Evaluate(time);
            // An object with both components gets the frame on its SpriteRenderer only.
            if (target.GetComponent<SpriteRenderer>() is { } sr) sr.Sprite = sprite;
            else if (target.GetComponent<Image>() is { } image) image.Sprite = sprite;
        }
    }

    /// <summary>
    /// An empty path means the root itself; a path that matches nothing gives null, which Sample
    /// skips.
    /// </summary>
    private static GameObject? Resolve(GameObject root, string path) =>
        path.Length == 0 ? root : root.Transform.Find(path)?.GameObject;

    /// <summary>The objects a clip's curves drive below one root, found by path again only after a reparent somewhere.</summary>
    internal sealed class Binding
    {
        private int version = -1;
        private GameObject? root;
        public GameObject?[] Targets = [];

        public void Bind(AnimationClip clip, GameObject owner)
        {
            var current = owner.Runtime.HierarchyVersion;
            var count = clip.Curves.Count + clip.SpriteCurves.Count;
            // Keeps the found targets, nulls included, while the hierarchy version, the root and
            // the number of curves are all unchanged.
            if (version == current && root == owner && Targets.Length == count) return;
            version = current;
            root = owner;
            if (Targets.Length != count) Targets = new GameObject?[count];
            for (var i = 0; i < clip.Curves.Count; i++) Targets[i] = Resolve(owner, clip.Curves[i].Path);
            for (var i = 0; i < clip.SpriteCurves.Count; i++) Targets[clip.Curves.Count + i] = Resolve(owner, clip.SpriteCurves[i].Path);
        }
    }
}
