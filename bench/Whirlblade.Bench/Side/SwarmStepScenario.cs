using System.Globalization;
using System.Numerics;
using Whirlblade.Engine;

namespace Whirlblade.Bench.Side;

/// <summary>
/// One fixed step (fixed updates, fixed-step routines, physics with its trigger callbacks) of shipped
/// level 9 with 200 live monsters of mixed kinds around the hero, both rings turning, the real terrain
/// around them. Monsters get hit points no ring can take, so the count holds while it is timed. Two
/// figures: "approaching", where every round first scatters the monsters 4.5 to 9 units from the hero
/// and times the 30 steps before the first of them reaches the outer ring (the step's own cost), and
/// "on the rings", the swarm pressed against the rings, every step full of hits (the game's hit code
/// included: effects, texts, sounds).
/// </summary>
internal static class SwarmStepScenario
{
    public const int MonsterCount = 200;
    private const int StepsPerRound = 100;
    private const int ApproachSteps = 30;
    private const int WarmUpRounds = 20;
    private const int Level = 9;
    private static readonly MonsterType[] Kinds =
    [
        MonsterType.Straight, MonsterType.Fast, MonsterType.Seek, MonsterType.Spines,
        MonsterType.Cure, MonsterType.Split, MonsterType.Treasure,
    ];

    public static void Run(int rounds)
    {
        var approachMs = new List<double>();
        var approachBytes = new List<double>();
        var ringMs = new List<double>();
        var ringBytes = new List<double>();
        using var play = PlayLevel.Start(Level);
        var random = new Random(5);
        WarmUp(play, random);
        for (var round = 0; round < rounds; round++)
        {
            var (aMs, aBytes, rMs, rBytes) = Round(play, random);
            approachMs.Add(aMs);
            approachBytes.Add(aBytes);
            ringMs.Add(rMs);
            ringBytes.Add(rBytes);
        }
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "200-monster fixed step (level {0}, {1} monsters alive), {2} rounds, medians (budget 0.83 ms, 0 B):", Level, Alive(), rounds));
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "  approaching ({0} steps a round): {1:F3} ms, {2:F0} B per step", ApproachSteps, Rounds.Median(approachMs), Rounds.Median(approachBytes)));
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "  on the rings ({0} steps a round): {1:F3} ms, {2:F0} B per step", StepsPerRound, Rounds.Median(ringMs), Rounds.Median(ringBytes)));
    }

    /// <summary>
    /// Unmeasured rounds until the effect pools have grown to the swarm's busiest bursts (the rush onto
    /// the rings after a scatter hands out more effects at once than the steady press).
    /// </summary>
    private static void WarmUp(PlayLevel play, Random random)
    {
        for (var i = 0; i < 120; i++) play.Frame();
        Fill(play, random);
        for (var i = 0; i < 300; i++) play.Frame();
        for (var round = 0; round < WarmUpRounds; round++) Round(play, random);
    }

    /// <summary>One round: scatter, the approach timed, then the swarm on the rings timed.</summary>
    private static (double ApproachMs, double ApproachBytes, double RingMs, double RingBytes) Round(PlayLevel play, Random random)
    {
        Fill(play, random);
        Scatter(play, random);
        play.FixedStep();
        var (aMs, aBytes) = Rounds.Measure(ApproachSteps, play.FixedStep);
        for (var i = 0; i < 120; i++) play.Frame();
        var (rMs, rBytes) = MeasureBetweenFrames(play);
        return (aMs, aBytes, rMs, rBytes);
    }

    /// <summary>
    /// Times <see cref="StepsPerRound"/> fixed steps one at a time with an untimed frame after each, as
    /// in play: effects, texts and sounds run out on the frame's game time and go back to their pools.
    /// Back-to-back fixed steps alone would keep every effect of the round out and build new ones.
    /// </summary>
    private static (double Ms, double Bytes) MeasureBetweenFrames(PlayLevel play)
    {
        double ms = 0, bytes = 0;
        for (var i = 0; i < StepsPerRound; i++)
        {
            var (m, b) = Rounds.Measure(1, play.FixedStep);
            ms += m;
            bytes += b;
            play.Frame();
        }
        return (ms / StepsPerRound, bytes / StepsPerRound);
    }

    /// <summary>
    /// Moves every live monster 4.5 to 9 units from the hero, out of the outer ring's reach (2.05 and a
    /// monster's radius), healed, so that no cure aura has work (a heal rewrites the monster's text).
    /// </summary>
    private static void Scatter(PlayLevel play, Random random)
    {
        var hero = play.Hero.Transform.Position2D;
        foreach (var m in MonsterManager.Instance!.monsters)
        {
            if (!m.IsActiveAndEnabled) continue;
            m.blood = m.curBlood = m.birthBlood;
            var angle = random.NextSingle() * MathF.Tau;
            var at = hero + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (4.5f + random.NextSingle() * 4.5f);
            m.Transform.Position = new Vector3(at, 0);
        }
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
