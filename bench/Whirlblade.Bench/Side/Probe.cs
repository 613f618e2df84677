/*
 * Plays level 9 headless and reports the managed bytes it allocates, in a way chosen by name.
 * After 600 warm-up frames, kill, burst, frames and approach each take their own branch and
 * return, while swarm and unrecognised names reach the last loop, sampled by a listener. Swarm and
 * approach first top up the monsters. Byte counts cover the current thread only.
 */
using System.Reflection;
using Whirlblade.Engine;

namespace Whirlblade.Bench.Side;

internal static class Probe
{
    public static void Run(string what, int skip = 0, int spawnGroups = 0)
    {
        using var play = PlayLevel.Start(9);
        for (var i = 0; i < 600; i++) play.Frame();
        if (what == "kill")
        {
            // Zero, which the runner passes for a missing argument, selects the defaults of 200
            // and 3.
            KillProbe.Run(play, skip > 0 ? skip : 200, spawnGroups > 0 ? spawnGroups : 3);
            return;
        }
        if (what == "burst")
        {
            Burst(play);
            return;
        }
        if (what is "swarm" or "approach")
        {
            SwarmStepScenario.FillForProbe(play);
            for (var i = 0; i < 600; i++) play.Frame();
        }
        if (what == "frames")
        {
            // Moves the measured window later in the level: a skip of 1200 starts it after 1800
            // frames in all.
            for (var i = 0; i < skip; i++) play.Frame();
            var total = 0L;
            for (var i = 0; i < 600; i++)
            {
                var b = GC.GetAllocatedBytesForCurrentThread();
                play.Frame();
                var d = GC.GetAllocatedBytesForCurrentThread() - b;
                total += d;
                // Written after the difference is taken, so the bytes of this output are charged
                // to no frame.
                if (d > 0) Console.Write($"{i}:{d}(m{MonsterManager.Instance!.monsters.Count},t{play.Host.Runtime.Tweens.ActiveCount}) ");
            }
            Console.WriteLine($"\ntotal {total} B, monsters {MonsterManager.Instance!.monsters.Count}");
            return;
        }
        if (what == "approach")
        {
            var rt = play.Host.Runtime;
            // These members are found by name, so renaming one still compiles but fails here with
            // a null reference.
            var lifecycle = typeof(Runtime).GetProperty("Lifecycle", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(rt)!;
            var runFixed = lifecycle.GetType().GetMethod("RunFixedUpdate")!;
            var routines = typeof(Runtime).GetProperty("Routines", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(rt)!;
            var runRoutines = routines.GetType().GetMethod("RunFixedStep")!;
            var scatter = typeof(SwarmStepScenario).GetMethod("Scatter", BindingFlags.NonPublic | BindingFlags.Static)!;
            long a = 0, b = 0, c = 0;
            for (var round = 0; round < 10; round++)
            {
                // Seeding with the round number gives each run the same sequence of scatters.
                scatter.Invoke(null, [play, new Random(round)]);
                play.FixedStep();

                for (var i = 0; i < 30; i++)
                {
                    // Four readings bound the three parts of a fixed step, each part's end being
                    // the next one's start.
                    var x = GC.GetAllocatedBytesForCurrentThread();
                    runFixed.Invoke(lifecycle, null);
                    var y = GC.GetAllocatedBytesForCurrentThread();
                    runRoutines.Invoke(routines, null);
                    var z = GC.GetAllocatedBytesForCurrentThread();
                    rt.Physics.Step(0.02f);
                    var w = GC.GetAllocatedBytesForCurrentThread();
                    a += y - x; b += z - y; c += w - z;
                }
                for (var i = 0; i < 60; i++) play.Frame();
            }
            // The divisor is 10 rounds of 30 steps; integer division prints 0 for a total under
            // 300 bytes.
            Console.WriteLine($"fixed updates {a / 300} B, routines {b / 300} B, physics {c / 300} B per step");

            using var l2 = new AllocationListener();
            for (var round = 0; round < 100; round++)
            {
                scatter.Invoke(null, [play, new Random(round)]);
                play.FixedStep();
                for (var i = 0; i < 30; i++) play.FixedStep();
                // Keeps the frames out of the samples, which are meant for the fixed steps.
                l2.Enabled = false;
                for (var i = 0; i < 10; i++) play.Frame();
                l2.Enabled = true;
            }
            l2.Print();
            return;
        }
        using var listener = new AllocationListener();
        var stepBytes = 0L;
        for (var i = 0; i < 6000; i++)
        {
            if (what is "swarm" or "approach")
            {
                // Only the fixed step is counted; the frame after it advances game time so that
                // effects can return to their pools.
                var before = GC.GetAllocatedBytesForCurrentThread();
                play.FixedStep();
                stepBytes += GC.GetAllocatedBytesForCurrentThread() - before;
                listener.Enabled = false;
                play.Frame();
                listener.Enabled = true;
            }
            else play.Frame();
        }
        if (what is "swarm") Console.WriteLine($"{stepBytes / 6000} B per fixed step");
        listener.Print();
    }

    /// <summary>
    /// Bytes a treasure monster's burst allocates per monster it makes once the pool is warm, and the
    /// types sampled among them: the spawn code itself, without the frames around it.
    /// </summary>
    private static void Burst(PlayLevel play)
    {
        const int Spawns = 20000;
        var treasure = (Monster_Treasure)ObjectPool.Instance.PopItem(MonsterPoolKeys.Of(MonsterType.Treasure));
        treasure.Init(new MonsterInfo(MonsterType.Treasure, [100, 100], [7, 7], [1, 1]), 0, play.Hero);
        var key = MonsterPoolKeys.Of(treasure.derivedMonster);
        // Unmeasured spawns warm the pool; each monster goes straight back, ready for reuse by the
        // next.
        for (var i = 0; i < 100; i++) ObjectPool.Instance.PushItem(key, treasure.DerivedMonster());
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Spawns; i++) ObjectPool.Instance.PushItem(key, treasure.DerivedMonster());
        Console.WriteLine($"{(GC.GetAllocatedBytesForCurrentThread() - before) / Spawns} B per monster of a treasure burst");
        using var listener = new AllocationListener();
        // A second pass collects the types, so the listener's own cost stays out of the byte
        // figure above.
        for (var i = 0; i < Spawns; i++) ObjectPool.Instance.PushItem(key, treasure.DerivedMonster());
        listener.Enabled = false;
        listener.Print();
    }
}
