/*
 * Checks that destroying a terrain manager or monster spawner which never registered its listeners
 * does not remove someone else's listener for the same event. The test adds its own callback,
 * creates and destroys the object, then dispatches the event and expects exactly one call.
 */
using Core;
using Core.Events;
using Whirlblade.Engine;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Level;

public class LevelListenerTests
{
    [Theory]
    [InlineData("terrain", EventType.BG_MOVE_PAUSE)]
    [InlineData("terrain", EventType.BG_MOVE_PLAY)]
    [InlineData("spawner", EventType.CREATE_GEN_POINT)]
    public void A_level_object_destroyed_before_it_registered_leaves_the_other_listeners_alone(string which, EventType type)
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        int heard = 0;
        EventCallback other = _ => heard++;
        AppConfig.EventDispatcher.AddEventListener(type, other, 0);

        var o = new GameObject(which);
        if (which == "terrain") o.AddComponent<TerrainCreateManager>();
        else o.AddComponent<MonsterGenController>().Enabled = false;
        game.Host.Step();
        EngineObject.Destroy(o);
        game.Host.Step();

        Assert.True(AppConfig.EventDispatcher.HasListener(type));
        AppConfig.EventDispatcher.DispatchEvent(new EventData(type));
        Assert.Equal(1, heard);
        AppConfig.EventDispatcher.RemoveEventListener(type, other);
    }
}
