using Whirlblade.Engine.Rendering;

/// <summary>Blood sprayed from a hit or a death; the splat sprite follows the target's damage stage.</summary>
internal class BloodEffect : MonsterEffect
{
    internal ParticleEmitter? particle;
    internal List<Sprite?> sprites = [];
    internal int stage;

    /// <summary>A stage past the last blood sprite shows the last one.</summary>
    public void Setup(int stage)
    {
        sprites = GameAssetManager.Instance.GetBloodEffectSprites();
        this.stage = Math.Max(0, Math.Min(stage, sprites.Count - 1));
    }

    public Sprite? StageSprite => stage < sprites.Count ? sprites[stage] : null;

    public override void Play()
    {
        base.Play();
        if (particle is null) return;
        particle.Sprite = StageSprite;
        particle.Play();
    }
}
