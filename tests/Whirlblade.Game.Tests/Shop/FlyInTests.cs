/*
 * Checks the icons that fly to a counter and the crediting tied to them. Tests start bursts
 * through the static AddCoinsController, advance the host's time and compare the visible icons,
 * the callback count and the balance. Icons are switched off after landing and used again, so
 * tests tell active ones from created ones.
 */
using System.Numerics;

namespace Whirlblade.Game.Tests.Shop;

public sealed class FlyInTests : IDisposable
{
    private static readonly Vector3 Target = new(100, 1800, 0);

    private readonly ShopScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Counts the active children of the coin animation, since landed icons stay there switched
    /// off.
    /// </summary>
    private int ActiveIcons()
    {
        int n = 0;
        var anim = AddCoinsController.Current.coinAnim.Transform;
        for (int i = 0; i < anim.ChildCount; i++)
        {
            if (anim.GetChild(i).GameObject.ActiveSelf) n++;
        }

        return n;
    }

    /// <summary>
    /// Five coins give 15 icons; fifty would give 150 but stop at 30. A count of -1 leaves the
    /// choice to this rule, while 3 overrides it.
    /// </summary>
    [Theory]
    [InlineData(5, -1, 15)]
    [InlineData(50, -1, 30)]
    [InlineData(50, 3, 3)]
    public void A_burst_shows_three_icons_a_coin_up_to_thirty_unless_told(int coins, int showCount, int icons)
    {
        AddCoinsController.AddCoins(RewardKind.Coin, coins, showCount, Vector3.Zero, Target, null, false, true);
        scene.Host.Step();
        Assert.Equal(icons, ActiveIcons());
    }

    [Fact]
    public void A_crediting_burst_raises_the_balance_once_when_its_first_icon_lands_and_reuses_its_icons()
    {
        int called = 0;
        AddCoinsController.AddCoins(RewardKind.Coin, 100, Target, () => called++);
        // After one second no icon has landed and nothing is credited; a quarter second later the
        // first has, and the callback has run once.
        scene.Host.RunSeconds(1f);
        Assert.Equal(0, scene.Data.MCoin);
        scene.Host.RunSeconds(0.25f);
        Assert.Equal(1, called);

        scene.Host.RunSeconds(ShopScene.FLY_IN_SECONDS);
        Assert.Equal(100, scene.Data.MCoin);
        Assert.Equal(0, ActiveIcons());
        // Calling the crediting step again after the burst must add nothing, as its amount has
        // already been paid out.
        AddCoinsController.Current.coinAnim.AddCoins();
        Assert.Equal(100, scene.Data.MCoin);

        int made = AddCoinsController.Current.coinAnim.CreatedIcons;
        AddCoinsController.AddCoins(RewardKind.Coin, 10, Target, null);
        Assert.Equal(made, AddCoinsController.Current.coinAnim.CreatedIcons);
    }

    [Fact]
    public void Two_bursts_started_a_fifth_of_a_second_apart_credit_each_amount_once()
    {
        var balances = new List<int>();
        // Records every balance announced: 3500 must appear by itself, which shows that the second
        // burst neither replaced nor merged with the first, and the last must be 3500 + 7500.
        scene.Data.RefreshGoldAction.AddListener(balances.Add);
        AddCoinsController.AddCoins(RewardKind.Coin, 3500, Target, null);
        scene.Host.RunSeconds(0.2f);
        AddCoinsController.AddCoins(RewardKind.Coin, 7500, Target, null);
        scene.Host.RunSeconds(ShopScene.FLY_IN_SECONDS + 0.2f);

        Assert.Equal(11000, scene.Data.MCoin);
        Assert.Contains(3500, balances);
        Assert.Equal(11000, balances[^1]);
    }

    [Fact]
    public void Nothing_to_fly_runs_the_callback_at_once()
    {
        int called = 0;
        AddCoinsController.AddCoins(RewardKind.Energy, 0, Target, () => called++);
        // No host step lies between the call and this check, so the callback has to run inside
        // AddCoins.
        Assert.Equal(1, called);
        Assert.Equal(0, ActiveIcons());
    }
}
