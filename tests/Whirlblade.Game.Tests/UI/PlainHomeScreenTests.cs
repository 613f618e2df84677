/*
 * Drives the home screen through a simulated pointer. The test spends a fresh player's energy down
 * to the case's amount, taps the start button, then reads the remaining energy and the active
 * scene, plus the screen's own texts when entry is refused.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Testing;

namespace Whirlblade.Game.Tests.UI;

public sealed class PlainHomeScreenTests
{
    // The start button's centre on the default 1080 x 1920 screen: anchored 520 px above the bottom.
    private static readonly Vector2 StartButton = new(540, 1920 - 520);

    private static void Click(TestHost host, Vector2 at)
    {
        // Two steps after each change give the game frames in which to see the press and the
        // release separately.
        host.Pointer.Press(at);
        host.Step(2);
        host.Pointer.Release();
        host.Step(2);
    }

    /// <summary>
    /// Entry costs 5: 60 leaves 55, while 4 is one short and stays 4.
    /// </summary>
    [Theory]
    [InlineData(60, true, 55)]
    [InlineData(4, false, 4)]
    public void StartSpendsTheEntryEnergyAndEntersTheLevelOnlyWhenThereIsEnough(int energy, bool enters, int energyAfter)
    {
        using var host = TestHost.WithRepositoryAssets();
        GameBootstrap.Start(host.Runtime, "Home");
        host.Step(2);
        var data = PlayerDataManager.Instance;
        data.ReduceEnergy(data.MEnergy - energy);
        Assert.Equal(energy, data.MEnergy);

        Click(host, StartButton);

        Assert.Equal(energyAfter, data.MEnergy);
        Assert.Equal(enters ? "TerrainScene" : "Home", SceneManager.ActiveSceneName);
        if (!enters)
        {
            var screen = EngineObject.FindObjectOfType<PlainHomeScreen>()!;
            Assert.Contains("Not enough energy", screen.mMessageText!.Value);
            Assert.Equal("4/60", screen.mEnergyText!.Value);
        }
    }
}
