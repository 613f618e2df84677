using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.Tweening;

/// <summary>
/// The live hero on the home screen: it turns its rings but cannot be steered, shows the ring being
/// upgraded, swaps heroes while the player browses, and rises for the upgrade view.
/// </summary>
public class UIHomeHero : Behaviour
{
    public const float MOVE_DURATION = 0.3f;

    internal PlayerItem? mPlayerItem;
    internal SpriteRenderer? headSpriteRenderer;
    internal Transform? mInsideTransform;
    internal Transform? mInsideShadow;
    internal Transform? mOutsideTransform;

    /// <summary>Local Y for the home view and for the upgrade view.</summary>
    internal float mPositionDown = 0.13f;
    internal float mPositionUp = 0.79f;

    protected override void Start()
    {
        if (mPlayerItem is not null)
        {
            PlayerPause? pause = mPlayerItem.GetComponent<PlayerPause>();
            if (pause is not null) pause.Enabled = false;
            if (mPlayerItem.playerMovement is not null) mPlayerItem.playerMovement.Enabled = false;
        }

        SetHeadAlpha(1f);
    }

    public void ShowInside()
    {
        SetHeadAlpha(1f);
        SetShown(mOutsideTransform, false);
        SetShown(mInsideTransform, true);
        SetShown(mInsideShadow, true);
    }

    public void ShowOutSide()
    {
        SetHeadAlpha(0f);
        SetShown(mOutsideTransform, true);
        SetShown(mInsideTransform, false);
        SetShown(mInsideShadow, false);
    }

    public void ShowAll()
    {
        SetHeadAlpha(1f);
        SetShown(mOutsideTransform, true);
        SetShown(mInsideTransform, true);
        SetShown(mInsideShadow, true);
    }

    public void MoveUp() => Transform.DoLocalMoveY(mPositionUp, MOVE_DURATION);

    public void MoveDown() => Transform.DoLocalMoveY(mPositionDown, MOVE_DURATION);

    /// <summary>Swaps the preview to <paramref name="heroId"/> when no swap is running; otherwise only shows or hides the inner ring.</summary>
    public bool ChangeInside(int heroId)
    {
        if (mPlayerItem is not null && mPlayerItem.ChangeHeroAble())
        {
            mPlayerItem.ChangeHero(heroId);
            return true;
        }

        SetShown(mInsideTransform, heroId > 0);
        SetShown(mInsideShadow, heroId > 0);
        return false;
    }

    private void SetHeadAlpha(float alpha)
    {
        if (headSpriteRenderer is not null) headSpriteRenderer.Color = headSpriteRenderer.Color with { A = alpha };
    }

    private static void SetShown(Transform? part, bool shown) => part?.GameObject.SetActive(shown);
}
