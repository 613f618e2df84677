using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;

/// <summary>
/// The body and shadow sprites of a monster and its stage sprites, lowest stage first; the heal marker
/// and particles; the blink of a prop about to vanish.
/// </summary>
internal class MonsterView : Behaviour
{
    /// <summary>Blinks per second of a fading prop.</summary>
    public const float FADE_BLINK_RATE = 4f;
    public const float FADE_MIN_ALPHA = 0.25f;

    internal SpriteRenderer? body;
    internal SpriteRenderer? shadow;
    internal SpriteRenderer? cureMarker;
    internal ParticleEmitter? cureParticle;
    internal Sprite?[] sprites = [];
    internal bool fading;

    private float fadeClock;

    public void ShowStage(int stage)
    {
        if (sprites.Length == 0) return;
        var sprite = sprites[Math.Clamp(stage, 0, sprites.Length - 1)];
        if (body is not null) body.Sprite = sprite;
    }

    public void ShowCure(bool shown)
    {
        if (cureMarker is not null) cureMarker.Enabled = shown;
        if (cureParticle is null) return;
        if (shown)
        {
            cureParticle.GameObject.SetActive(true);
            if (!cureParticle.IsPlaying) cureParticle.Play();
        }
        else if (cureParticle.IsPlaying) cureParticle.Stop();
    }

    public void SetFading(bool value)
    {
        if (fading == value) return;
        fading = value;
        fadeClock = 0;
        if (!value) SetBodyAlpha(1f);
    }

    public void SetBodyAlpha(float alpha)
    {
        if (body is null) return;
        var c = body.Color;
        body.Color = new Color(c.R, c.G, c.B, alpha);
    }

    protected override void LateUpdate()
    {
        if (!fading) return;
        fadeClock += Time.DeltaTime;
        float wave = 0.5f + 0.5f * MathF.Cos(fadeClock * FADE_BLINK_RATE * 2 * MathF.PI);
        SetBodyAlpha(FADE_MIN_ALPHA + (1 - FADE_MIN_ALPHA) * wave);
    }
}
