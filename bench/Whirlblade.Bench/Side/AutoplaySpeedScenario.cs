using System.Diagnostics;
using System.Globalization;

namespace Whirlblade.Bench.Side;

/// <summary>
/// The autoplayer's campaign over levels 1 to 49 headless, from a fresh profile as the balance report
/// plays it (competent skill, up to three attempts a level, end screens tapped): the wall time it takes
/// against the game time it steps. Per level the wall time is taken between the campaign's progress
/// reports; the figure is the whole run's ratio, with the median and the slowest level's beside it, and
/// the process's processor time against the same game time (less swayed by other work on a shared machine).
/// A digest of every attempt's result (its outcome, times, counts and the hero's last position) is printed
/// with each round, so a change that should only make the game faster can show it plays the same.
/// </summary>
internal static class AutoplaySpeedScenario
{
    public const int SEED = 1;

    public static void Run(int rounds, int lastLevel)
    {
        var whole = new List<double>();
        var cpus = new List<double>();
        for (int round = 0; round < rounds; round++)
        {
            var perLevel = new List<double>();
            double game = 0, worst = 0;
            int worstLevel = 0, attempts = 0, won = 0;
            var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
            var total = Stopwatch.StartNew();
            var lap = Stopwatch.StartNew();
            var digest = new ResultDigest();
            AutoplayCampaign.Run(AutoPilotSkill.Competent, 1, lastLevel, SEED, level =>
            {
                double wall = lap.Elapsed.TotalSeconds;
                lap.Restart();
                double stepped = 0;
                foreach (var a in level.Attempts)
                {
                    stepped += a.SteppedSeconds;
                    digest.Add(a);
                }
                game += stepped;
                attempts += level.Attempts.Count;
                if (level.Won) won++;
                double ratio = wall / stepped;
                perLevel.Add(ratio);
                if (ratio > worst) (worst, worstLevel) = (ratio, level.Level);
            });
            double seconds = total.Elapsed.TotalSeconds;
            double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalSeconds;
            whole.Add(seconds / game);
            cpus.Add(cpu / game);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"round {round + 1}: levels 1-{lastLevel}, {attempts} attempts ({won} levels won), {game / 60:0.0} min of game time in {seconds:0.0} s of wall time: 1/{game / seconds:0}, {cpu:0.0} s of processor time: 1/{game / cpu:0} (per level: median 1/{1 / Rounds.Median(perLevel):0}, slowest level {worstLevel} at 1/{1 / worst:0}), results digest {digest}"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"autoplay headless, median of {rounds} round(s): wall time / game time 1/{1 / Rounds.Median(whole):0}, processor time / game time 1/{1 / Rounds.Median(cpus):0} (target: at most 1/100)"));
    }
}
