using System.Globalization;
using System.Numerics;
using Whirlblade.Engine;

namespace Whirlblade.Bench.Side;

/// <summary>
/// One fixed step (fixed updates, fixed-step routines, physics with its trigger callbacks) of shipped
/// level 9 with 200 live monsters of mixed kinds around the hero, both rings turning, the real terrain
/// around them. Monsters get hit points no ring can take, so the count holds while it is timed.
/// </summary>
internal static class SwarmStepScenario
{
    public const int MonsterCount = 200;
    private const int StepsPerRound = 100;
    private const int Level = 9;
    private static readonly MonsterType[] Kinds =
    [
        MonsterType.Straight, MonsterType.Fast, MonsterType.Seek, MonsterType.Spines,
        MonsterType.Cure, MonsterType.Split, MonsterType.Treasure,
    ];

    public static void Run(int rounds)
    {
        var stepMs = new List<double>();
        var stepBytes = new List<double>();
        using var play = PlayLevel.Start(Level);
        for (var i = 0; i < 120; i++) play.Frame();
        var random = new Random(5);
        Fill(play, random);
        for (var i = 0; i < 60; i++) play.Frame();
        var alive = 0;
        for (var round = 0; round < rounds; round++)
        {
            Fill(play, random);
            for (var i = 0; i < 10; i++) play.Frame();
            var (ms, bytes) = Rounds.Measure(StepsPerRound, play.FixedStep);
            stepMs.Add(ms);
            stepBytes.Add(bytes);
            alive = Alive();
        }
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "200-monster fixed step (level {0}, {1} monsters alive at the end), {2} rounds of {3} steps, medians: {4:F3} ms, {5:F0} B per step (budget 0.83 ms, 0 B)",
            Level, alive, rounds, StepsPerRound, Rounds.Median(stepMs), Rounds.Median(stepBytes)));
    }

    public static void FillForProbe(PlayLevel play) => Fill(play, new Random(5));

    private static int Alive()
    {
        var n = 0;
        foreach (var m in MonsterManager.Instance!.monsters)
            if (m.IsActiveAndEnabled) n++;
        return n;
    }

    /// <summary>Tops the live monsters up to <see cref="MonsterCount"/>, placed 3 to 7 units from the hero.</summary>
    private static void Fill(PlayLevel play, Random random)
    {
        var parent = play.Controller.genController!.Transform;
        var hero = play.Hero.Transform.Position2D;
        for (var n = Alive(); n < MonsterCount; n++)
        {
            var kind = Kinds[n % Kinds.Length];
            var info = new MonsterInfo(kind, [1_000_000, 1_000_000], [3, 3], [1f, 2f]);
            var m = ObjectPool.Instance.PopItem(kind.ToString());
            m.Transform.SetParent(parent);
            var angle = random.NextSingle() * MathF.Tau;
            var distance = 3f + random.NextSingle() * 4f;
            var at = hero + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
            m.Transform.Position = new Vector3(at, 0);
            m.Init(info, random.NextSingle() * 360f, play.Hero);
            MonsterManager.Instance!.HaveBirthOneMonster(m);
        }
    }
}
