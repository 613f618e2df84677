namespace Whirlblade.Engine.Tweening;

/// <summary>Advances every active tween once per frame.</summary>
public sealed class TweenManager
{
    public void Update(float scaledDelta, float unscaledDelta) { }

    public void KillAll() { }
}
