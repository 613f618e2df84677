/*
 * Checks the widgets that display coins and energy against the live player data. Each test builds
 * one widget under a fresh canvas, changes the balance through scene.Data and reads the widget's
 * text or active state back. ShopScene supplies the services and the host whose steps drive the
 * counting, and disposing it after each test ends that game.
 */
using System.Globalization;
using Events;
using Whirlblade.Engine;
using Whirlblade.Engine.UI;

namespace Whirlblade.Game.Tests.Shop;

public sealed class CountersTests : IDisposable
{
    private readonly ShopScene scene = new();

    public void Dispose() => scene.Dispose();

    private static Transform Canvas()
    {
        var root = new GameObject("Home");
        root.AddComponent<Canvas>();
        return root.Transform;
    }

    [Fact]
    public void The_coin_counter_counts_up_to_a_new_balance_in_half_a_second()
    {
        // The balance is set before the group exists, so its first step shows 100 straight away.
        scene.Data.MCoin = 100;
        var text = DialogKit.Label(Canvas(), "Coins", "", 40, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(200, 60));
        var group = text.GameObject.AddComponent<CoinsGroup>();
        group.coinTxt = text;
        scene.Host.Step();
        Assert.Equal("100", text.Value);

        scene.Data.MCoin = 1234;
        scene.Host.RunSeconds(0.25f);
        // The text carries the culture's thousands separators, so parsing must allow them. The
        // range excludes both ends, which proves that the number is on its way and has not jumped.
        int halfway = int.Parse(text.Value, NumberStyles.AllowThousands, CultureInfo.CurrentCulture);
        Assert.InRange(halfway, 101, 1233);
        scene.Host.RunSeconds(0.3f);
        Assert.Equal(1234.ToString("n0", CultureInfo.CurrentCulture), text.Value);
    }

    [Theory]
    [InlineData(19, true)]
    [InlineData(20, false)]
    public void The_free_energy_button_shows_while_energy_is_below_twenty(int energy, bool shown)
    {
        ADEnergyBtn button = ShopTemplates.BuildFreeEnergyButton(Canvas(), DialogKit.CENTER, System.Numerics.Vector2.Zero);
        // Energy starts at 60, so taking away 41 leaves 19, just below the limit, and taking away
        // 40 leaves 20.
        scene.Data.ReduceEnergy(60 - energy);
        Assert.Equal(shown, button.GameObject.ActiveSelf);

        scene.Host.Step();
        // The press is made in both cases: on the hidden button it must open nothing.
        scene.Click(button);
        scene.Settle();
        Assert.Equal(shown, Dialog.dialogs.Top is ADEnergyGetDialog);
    }

    [Fact]
    public void The_energy_meter_shows_the_count_and_the_countdown_only_below_full()
    {
        EnergyManager meter = ShopTemplates.BuildEnergyMeter(Canvas(), DialogKit.CENTER, System.Numerics.Vector2.Zero);
        scene.Host.Step();
        GameObject panel = meter.textTimeRd!.Transform.Parent!.GameObject;
        Assert.Equal(("60", false), (meter.textEnergy!.Value, panel.ActiveSelf));

        scene.Data.ReduceEnergy(5);
        // The countdown is fed by hand: 179 seconds are 2 × 60 + 59, shown as 02:59. Energy is
        // reduced first, because the panel stays hidden at 60.
        TimerEvents.EnergyFillEvent.Invoke(179);
        Assert.Equal(("55", true, "02:59"), (meter.textEnergy.Value, panel.ActiveSelf, meter.textTimeRd.Value));
    }
}
