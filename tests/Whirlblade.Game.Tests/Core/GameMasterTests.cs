/*
 * Checks that adding GameMaster switches the log off, makes it the current instance and starts its
 * child objects in order, and that destroying it clears the instance. A child that records its
 * calls is set up first, then frames are stepped to let the changes happen.
 */
using Core.Scenes;
using Whirlblade.Engine;
using Whirlblade.Engine.Diagnostics;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Core;

[CollectionDefinition(nameof(ProcessLogSwitch), DisableParallelization = true)]
public sealed class ProcessLogSwitch;

// Turns the process-wide log off: it must not run beside tests that read the log.
[Collection(nameof(ProcessLogSwitch))]
public class GameMasterTests
{
    [Fact]
    public void Game_master_silences_the_log_and_starts_its_children_in_order()
    {
        using var game = new GameHost();
        var root = new GameObject("GameMaster");
        // The child is in place before GameMaster is added, so it is there when the master starts
        // its children.
        Receiver child = new GameObject("child", root.Transform).AddComponent<Receiver>();
        try
        {
            GameMaster master = root.AddComponent<GameMaster>();
            game.Host.Step();

            Assert.False(Log.Enabled);
            Assert.Same(master, GameMaster.Instance);
            Assert.Equal(["OnInit", "OnStart"], child.calls);

            EngineObject.Destroy(root);
            game.Host.Step();
            Assert.Null(GameMaster.Instance);
        }
        finally
        {
            // Runs even when an assertion fails, since the switch would otherwise stay off for
            // later tests in the process.
            Log.Enabled = true;
        }
    }

    private sealed class Receiver : Behaviour
    {
        public readonly List<string> calls = [];

        /// <summary>
        /// Nothing here calls these private methods directly: they are found by name, so renaming
        /// one would break the test.
        /// </summary>
        private void OnInit() => calls.Add("OnInit");

        private void OnStart() => calls.Add("OnStart");
    }
}
