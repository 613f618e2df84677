using Whirlblade.Engine.Rendering;

namespace Whirlblade.Engine.Animation;

/// <summary>Frame animation: the sprite renderer (or UI image) at <see cref="Path"/> shows each sprite from its time on.</summary>
public sealed class SpriteCurve
{
    public SpriteCurve(string path, params (float Time, Sprite Sprite)[] frames)
    {
        if (frames.Length == 0) throw new ArgumentException("A sprite curve needs at least one frame.", nameof(frames));
        Path = path;
        Frames = frames;
    }

    public string Path { get; }
    public (float Time, Sprite Sprite)[] Frames { get; }

    public Sprite Evaluate(float time)
    {
        var frames = Frames;
        var s = frames[0].Sprite;
        for (var i = 1; i < frames.Length && frames[i].Time <= time; i++) s = frames[i].Sprite;
        return s;
    }
}
