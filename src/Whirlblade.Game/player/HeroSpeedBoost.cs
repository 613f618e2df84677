using Core;
using Core.Events;
using Whirlblade.Engine;

/// <summary>The prop boost: faster rings for a fixed time, shown by the speed visuals, its share left sent to the HUD.</summary>
public sealed class HeroSpeedBoost
{
    public const float SINGLE_HIGH_SPEED_TIME = 5f;
    public const float HIGH_SPEED_RATE = 1.5f;

    internal GameObject? marginSpeed;
    internal GameObject? insideSpeed;
    internal float highSpeedTime;

    private readonly HeroRings rings;
    // Sent every physics step of a boost.
    private readonly ReusedEvent<float> shareEvent = new(EventType.UPDATE_HIGH_SPEED);

    public HeroSpeedBoost(HeroRings rings) => this.rings = rings;

    /// <summary>A new boost restarts the full time; boosts do not add up.</summary>
    public void Start()
    {
        highSpeedTime = SINGLE_HIGH_SPEED_TIME;
        marginSpeed?.SetActive(true);
        insideSpeed?.SetActive(rings.isHaveInsideKnife);
        rings.rotateSpeedRate = HIGH_SPEED_RATE;
    }

    public void Step(float dt)
    {
        if (highSpeedTime <= 0) return;
        highSpeedTime -= dt;
        SendShare(highSpeedTime / SINGLE_HIGH_SPEED_TIME);
        if (highSpeedTime > 0) return;
        highSpeedTime = 0;
        rings.rotateSpeedRate = 1f;
        SendShare(0f);
        HideVisuals();
    }

    /// <summary>The outer visual scales with the outer ring as it grows.</summary>
    public void FitToRing()
    {
        if (marginSpeed is not null) marginSpeed.Transform.LocalScale = new System.Numerics.Vector3(rings.marginRadius / PlayerItem.START_MARGIN_RADIUS);
    }

    public void HideVisuals()
    {
        marginSpeed?.SetActive(false);
        insideSpeed?.SetActive(false);
    }

    private void SendShare(float share)
    {
        shareEvent.Dispatch(AppConfig.EventDispatcher, share);
    }
}
