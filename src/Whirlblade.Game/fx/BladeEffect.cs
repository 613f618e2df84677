using Whirlblade.Engine.Animation;
using Whirlblade.Engine.Rendering;

/// <summary>The slash where a knife cut: the animation "blade_effect" and a spray of sparks.</summary>
internal class BladeEffect : MonsterEffect
{
    public const string ANIMATION_STATE = "blade_effect";

    internal Animator? animator;
    internal ParticleEmitter? sparks;

    public override void Play()
    {
        base.Play();
        animator?.Play(ANIMATION_STATE);
        sparks?.Play();
    }
}
