/*
 * Pops and pushes objects through KeyedPool, using templates registered under the pool's path
 * prefix plus a key. A pop hands back an idle object of that key if there is one and otherwise
 * runs the template, while the pool counts builds and returns per key. Each test builds its game
 * host first and registers its template before the first pop.
 */
using Core;
using Whirlblade.Engine;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Core;

public class KeyedPoolTests
{
    private sealed class Pooled : Behaviour
    {
    }

    [Fact]
    public void A_pushed_object_pops_again_under_its_key_reactivated()
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        int built = 0;
        Resources.RegisterTemplate("Prefabs/Monster/Straight", () =>
        {
            built++;
            var go = new GameObject("Straight");
            go.AddComponent<Pooled>();
            return go;
        });
        var pool = new KeyedPool<Pooled>("Prefabs/Monster/");

        Pooled first = pool.PopItem("Straight");
        pool.PushItem("Straight", first);
        Assert.False(first.GameObject.ActiveSelf);
        Pooled again = pool.PopItem("Straight");
        // The pushed object is already out again, so this pop finds nothing idle and runs the
        // template a second time: three pops, two builds, one return.
        Pooled second = pool.PopItem("Straight");

        Assert.Same(first, again);
        Assert.True(again.GameObject.ActiveSelf);
        Assert.NotSame(first, second);
        Assert.Equal(2, built);
        Assert.Equal(2, pool.Built["Straight"]);
        Assert.Equal(1, pool.Returned["Straight"]);
    }

    [Fact]
    public void Clear_forgets_idle_objects_and_a_key_without_template_fails()
    {
        using var game = GameTestHost.Create().WithDesignTables().WithManualClock().WithGame().Build();
        Resources.RegisterTemplate("Prefabs/Monster/Fast", () =>
        {
            var go = new GameObject("Fast");
            go.AddComponent<Pooled>();
            return go;
        });
        var pool = new KeyedPool<Pooled>("Prefabs/Monster/");
        // One object is built and returned, so the idle list and both counters hold something for
        // ClearPool to empty.
        pool.PushItem("Fast", pool.PopItem("Fast"));

        pool.ClearPool();

        Assert.Equal(0, pool.IdleCount("Fast"));
        Assert.Empty(pool.Built);
        Assert.Empty(pool.Returned);
        var e = Assert.Throws<InvalidOperationException>(() => pool.PopItem("Nope"));
        Assert.Contains("Prefabs/Monster/Nope", e.Message, StringComparison.Ordinal);
    }
}
