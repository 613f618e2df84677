using System.Globalization;
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.Tweening;
using Whirlblade.Engine.UI;

/// <summary>
/// The play screen's coin counter: the coins earned in this level, and the few coin sprites that fly
/// to it from each kill. Nothing here touches the player's balance; the level-end dialogs credit it.
/// </summary>
internal class GameCoinsGroup : Behaviour, ICoinCounter
{
    public const float FLY_TIME = 0.6f;
    public const int FLYING_SPRITES = 3;
    public const float SPRITE_SPACING = 0.08f;

    /// <summary>The coin icon's centre in canvas units from the top-left corner.</summary>
    public static readonly Vector2 ICON_POSITION = new(78, -74);

    internal Text? coinTxt;
    internal int shownCoins;
    internal int flying;

    protected override void Start() => Refresh(0);

    public void Refresh(int coins)
    {
        shownCoins = coins;
        if (coinTxt is not null) coinTxt.Value = coins.ToString("n0", CultureInfo.InvariantCulture);
    }

    public void ShowCoins(int coins) => Refresh(coins);

    public Vector3 TargetWorld
    {
        get
        {
            float scale = Runtime.Current.Screen.Width / Canvas.ReferenceWidth;
            var world = CameraView.ScreenToWorld(new Vector2(ICON_POSITION.X * scale, -ICON_POSITION.Y * scale));
            return new Vector3(world, 0);
        }
    }

    /// <summary>A few coins fly from the kill to the counter; <paramref name="arrived"/> runs when the last lands.</summary>
    public void FlyCoins(int amount, Vector3 from, Vector3 to, Action arrived)
    {
        flying++;
        var sprite = UiNode.Sprite("ui_icon_coin");
        for (int i = 0; i < FLYING_SPRITES; i++)
        {
            var coin = new GameObject("FlyingCoin");
            coin.Transform.Position = from + new Vector3((i - 1) * 0.25f, 0, 0);
            coin.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
            PlayVisuals.AddRenderer(coin, sprite, 0, PlayVisuals.EFFECT_LAYER);
            bool last = i == FLYING_SPRITES - 1;
            coin.Transform.DoMove(to, FLY_TIME).SetDelay(i * SPRITE_SPACING).SetEase(Ease.InQuad).OnComplete(() =>
            {
                Destroy(coin);
                if (!last) return;
                flying--;
                arrived();
            });
        }
    }
}
