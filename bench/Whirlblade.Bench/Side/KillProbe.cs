using System.Globalization;
using System.Numerics;
using Whirlblade.Engine;

namespace Whirlblade.Bench.Side;

/// <summary>
/// Bytes one kill allocates in play, per monster kind: level 9 with its scroll stopped once its spawns
/// are out, the monsters already there kept alive (healed every frame, so the field never clears), and
/// one monster of the kind at a time put on the outer ring with one hit point. From its placement the
/// frames are counted until it has died and 2.5 s more have passed (coins flown, effects back in their
/// pools, the camera shake over): the knife's contact, the death, the kill's events and their aftermath.
/// Unmeasured kills of each kind come first, so that pools have grown; a sampled list of the types
/// allocated follows, then the bytes of a spawn (<see cref="Spawns"/>).
/// </summary>
internal static class KillProbe
{
    private const int WarmKills = 20;
    private const int MeasuredKills = 40;
    private const int AftermathFrames = 150;
    private const int MaxFramesToDie = 300;
    private static readonly MonsterType[] Kinds =
    [
        MonsterType.Straight, MonsterType.Fast, MonsterType.Seek, MonsterType.Spines,
        MonsterType.Cure, MonsterType.Path,
    ];

    public static void Run(PlayLevel play, int sampledKills, int spawnRounds)
    {
        Quieten(play);
        var healed = new List<MonsterBase>(MonsterManager.Instance!.monsters);
        Console.WriteLine($"Bytes per kill, level 9 ({healed.Count} other monsters kept alive), {MeasuredKills} kills a kind after {WarmKills} unmeasured:");
        Console.WriteLine("| Kind | Per kill | Frames a kill |");
        Console.WriteLine("|------|---------:|--------------:|");
        var all = new List<double>();
        foreach (var kind in Kinds)
            for (var i = 0; i < WarmKills; i++) Kill(play, kind, healed);
        foreach (var kind in Kinds)
        {
            long bytes = 0, frames = 0;
            for (var i = 0; i < MeasuredKills; i++)
            {
                var (b, f) = Kill(play, kind, healed);
                bytes += b;
                frames += f;
            }
            all.Add((double)bytes / MeasuredKills);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "| {0} | {1:F0} B | {2:F0} |", kind, (double)bytes / MeasuredKills, (double)frames / MeasuredKills));
        }
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "Median over the kinds: {0:F0} B per kill", Rounds.Median(all)));
        using (var listener = new AllocationListener())
        {
            for (var i = 0; i < sampledKills; i++) Kill(play, Kinds[i % Kinds.Length], healed);
            listener.Enabled = false;
            Console.WriteLine($"Allocation ticks over {sampledKills} more kills, by type:");
            listener.Print();
        }
        Spawns(play, healed, spawnRounds);
    }

    /// <summary>
    /// Bytes per monster a spawn point of the level's own kind allocates: a group of monsters released
    /// 0.1 s apart at the view's top edge, counted from the release until the last has come and made
    /// its body (a fixed step later), per monster. The monsters then leave unmeasured.
    /// </summary>
    private static void Spawns(PlayLevel play, List<MonsterBase> healed, int rounds)
    {
        const int Group = 20;
        Console.WriteLine($"Bytes per spawned monster, groups of {Group} 0.1 s apart, {rounds} groups a kind after 5 unmeasured:");
        Console.WriteLine("| Kind | Per spawn |");
        Console.WriteLine("|------|----------:|");
        var gen = play.Controller.genController!;
        foreach (var kind in Kinds)
        {
            long bytes = 0;
            for (var round = 0; round < 5 + rounds; round++)
            {
                var point = new GenPointInfo
                {
                    monsterInfo = new MonsterInfo(kind, [1_000_000, 1_000_000], [3, 3], [1f, 1f]),
                    direction = MoveDirection.Forward,
                    genCount = Group,
                    genInterval = 0.1f,
                };
                var before = GC.GetAllocatedBytesForCurrentThread();
                gen.StartGenPoint(point);
                for (var i = 0; i < 600 && !gen.IsGenComplete; i++) Frame(play, healed);
                Frame(play, healed);
                Frame(play, healed);
                if (round >= 5) bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                foreach (var m in MonsterManager.Instance!.monsters.ToArray())
                    if (!healed.Contains(m)) MonsterManager.Instance.RemoveMonster(MonsterPoolKeys.Of(m.monsterInfo.type), m);
                for (var i = 0; i < 30; i++) Frame(play, healed);
            }
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "| {0} | {1:F0} B |", kind, (double)bytes / rounds / Group));
        }
    }

    /// <summary>Stops the scroll and plays on until every spawn point in flight has spawned all it had.</summary>
    private static void Quieten(PlayLevel play)
    {
        TerrainCreateManager.Instance!.PauseMove();
        var gen = play.Controller.genController!;
        for (var i = 0; i < 60 * 120 && !gen.IsGenComplete; i++) play.Frame();
        if (!gen.IsGenComplete) throw new InvalidOperationException("the level's spawn points did not finish");
        if (MonsterManager.Instance!.monsters.Count == 0) throw new InvalidOperationException("no monster is left to keep the field from clearing");
    }

    /// <summary>One kill of a monster of <paramref name="kind"/> on the outer ring; its bytes and frames.</summary>
    private static (long Bytes, int Frames) Kill(PlayLevel play, MonsterType kind, List<MonsterBase> healed)
    {
        var hero = play.Hero;
        var m = ObjectPool.Instance.PopItem(MonsterPoolKeys.Of(kind));
        m.Transform.SetParent(play.Controller.genController!.Transform);
        m.Transform.Position = new Vector3(hero.Transform.Position2D + new Vector2(hero.Rings.marginRadius, 0), 0);
        m.Init(new MonsterInfo(kind, [1, 1], [3, 3], [1f, 1f]), 90f, hero);
        MonsterManager.Instance!.HaveBirthOneMonster(m);
        // Its physics body is made here, as at a spawn: a spawn's cost, not the kill's.
        _ = m.GetComponent<Whirlblade.Engine.Physics.Collider2D>()?.AttachedRigidbody;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var frames = 0;
        for (; frames < MaxFramesToDie && m.IsActiveAndEnabled && m.state != MonsterState.Deathing; frames++) Frame(play, healed);
        if (frames == MaxFramesToDie) throw new InvalidOperationException($"a {kind} on the ring was not killed");
        for (var i = 0; i < AftermathFrames; i++) Frame(play, healed);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (bytes, frames + AftermathFrames);
    }

    private static void Frame(PlayLevel play, List<MonsterBase> healed)
    {
        foreach (var m in healed) m.birthBlood = m.blood = m.curBlood = 1_000_000;
        play.Frame();
    }
}
