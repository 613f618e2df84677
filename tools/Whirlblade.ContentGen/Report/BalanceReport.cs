/*
 * Measures how hard the levels are by having the autoplayer play them, then turns the results into
 * a Markdown page and a chart. Write drives it all: a competent campaign, a slow one, and a
 * hands-off check that builds on the competent results. Nothing is written until all three have
 * finished. The page is then assembled as one string from prose, summary bullets and a table per
 * skill, with the numbers formatted in the invariant culture so that the machine's locale does not
 * change them.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Whirlblade.ContentGen.Data;
using Whirlblade.ContentGen.Levels;

namespace Whirlblade.ContentGen.Report;

/// <summary>
/// Plays the levels with the autoplayer at two skills on fresh profiles and writes docs/balance-report.md
/// and its chart docs/balance-report.png.
/// </summary>
public static class BalanceReport
{
    /// <summary>
    /// Shared by both campaigns and the hands-off check, and printed in the report, so that the
    /// runs differ by skill and not by seed.
    /// </summary>
    public const int SEED = 7;

    /// <summary>
    /// Both level bounds are inclusive. The competent campaign has to come before the hands-off
    /// check, which takes its results as input.
    /// </summary>
    public static void Write(string docsDir, string assetsDir, int firstLevel, int lastLevel, TextWriter log)
    {
        var watch = Stopwatch.StartNew();
        var strong = Play(AutoPilotSkill.Competent, firstLevel, lastLevel, log);
        // A reading of the running watch, not a stop: this one covers the competent pass alone,
        // while allSeconds below covers all three.
        double strongSeconds = watch.Elapsed.TotalSeconds;
        var weak = Play(AutoPilotSkill.Slow, firstLevel, lastLevel, log);
        var handsOff = HandsOffCheck.Run(strong, SEED);
        double allSeconds = watch.Elapsed.TotalSeconds;
        Directory.CreateDirectory(docsDir);
        File.WriteAllBytes(Path.Combine(docsDir, "balance-report.png"), BalanceChart.Draw(strong, weak));
        File.WriteAllText(Path.Combine(docsDir, "balance-report.md"), Markdown(strong, weak, handsOff, AskedKnifeHits(assetsDir, firstLevel, lastLevel), firstLevel, lastLevel, strongSeconds, allSeconds));
    }

    // The knife hits each played level asks for, read from the level files the autoplayer played.
    private static Dictionary<int, float> AskedKnifeHits(string assetsDir, int first, int last)
    {
        // Keyed by level number. Table looks up every played level here without a check, so this
        // must cover the same range as the campaigns, or the lookup throws.
        var asked = new Dictionary<int, float>();
        for (int n = first; n <= last; n++)
        {
            string text = File.ReadAllText(Path.Combine(assetsDir, "Levels", n.ToString(CultureInfo.InvariantCulture) + ".json"));
            asked[n] = Balance.KnifeHits(ContentJson.Deserialize<LevelData>(text));
        }
        return asked;
    }

    /// <summary>
    /// Both skills go through here with the same range and seed. The callback logs a level's last
    /// attempt only, next to the number of attempts it took.
    /// </summary>
    private static List<CampaignLevel> Play(AutoPilotSkill skill, int first, int last, TextWriter log) =>
        AutoplayCampaign.Run(skill, first, last, SEED, l =>
            log.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{skill.Name} level {l.Level}: {l.Last.Outcome} after {l.Attempts.Count} attempt(s), {l.Last.Seconds:0} s, {l.Last.Kills} kills")));

    /// <summary>
    /// Builds the whole page in memory and touches no file. Figures that exist as constants or
    /// skill settings are read from them, so the text follows when they change.
    /// </summary>
    private static string Markdown(List<CampaignLevel> strong, List<CampaignLevel> weak, Dictionary<int, LevelResult> handsOff, Dictionary<int, float> asked, int first, int last, double strongSeconds, double allSeconds)
    {
        var c = CultureInfo.InvariantCulture;
        var s = new StringBuilder();
        s.AppendLine("# Balance report");
        s.AppendLine();
        s.AppendLine("Written by `dotnet run --project tools/Whirlblade.ContentGen -c Release -- --balance-report` (see the README).");
        s.AppendLine(string.Create(c, $"Levels {first} to {last} from a fresh profile, seed {SEED}, each level at most {AutoplayCampaign.MAX_ATTEMPTS} attempts (a first try and two retries); coins are spent on upgrades after every attempt."));
        if (last < PlayerDataManager.LAST_LEVEL)
            s.AppendLine(string.Create(c, $"Only levels {first}–{last} were run for this report; the rest did not fit the time the run was given."));
        s.AppendLine();
        // Fixed prose, not derived from the autoplayer: a change to how it picks targets or avoids
        // threats has to be carried over here by hand.
        s.AppendLine("The autoplayer's policy is fixed and sees only the field as it is (never what is still to spawn). Everything that kills on touch is a threat to keep clear of, together with the way its motion carries it over the next moments: monsters, boss parts, the snake's head (which steers at the hero and keeps going past where it aimed) by a wider margin and further ahead, and the red arrows that announce a monster at an edge. It picks up lying knives and props that no monster is near; otherwise it brings the nearest monster to the outer ring's reach, or the nearest boss part that shows its hit points (the parts that can be hurt: the snake's tail first, then its body nodes one by one, the head last), from a side clear of the other parts and of the head's way; the blade boss's spinning axes are kept clear of as the whole disc they sweep, and the ring is brought to its rim, which passes the hits on to the boss. When the straight way to its target is not clear of threats and walls it moves to the nearby spot with room that is nearest the target, keeping off the field's edges where it could be cornered. It stays in view, below the band where monsters come in, and does not steer into walls; its hand acts a reaction time late, closing on the spot it chose then.");
        s.AppendLine(string.Create(c, $"At a revive offer it pays the {ReviveDialog.diamondCost} gems when it has them and the level is a fifth done or a boss is up; a fresh profile has no gems (they are only bought), so these runs take no revive. It declines every video offer (the headless game shows no videos). Between levels it buys the cheaper of the outer-ring and hero upgrades while it can afford one, with the newest hero it owns."));
        s.AppendLine(string.Create(c, $"Skills: **{AutoPilotSkill.Competent.Name}** acts {AutoPilotSkill.Competent.ReactionFrames} frames after it sees, moving the hero up to {AutoPilotSkill.Competent.MaxStepUnits} units a frame; **{AutoPilotSkill.Slow.Name}** {AutoPilotSkill.Slow.ReactionFrames} frames and {AutoPilotSkill.Slow.MaxStepUnits}."));
        s.AppendLine();
        s.AppendLine("![Per level: seconds played by each skill, lost levels marked](balance-report.png)");
        s.AppendLine();
        s.AppendLine("The chart: per level (left to right, a tick every fifth level) the game time of all its attempts, competent in blue, slow in orange, capped at five minutes (a grid line a minute); a red cap marks a level not won within the retry limit.");
        s.AppendLine("\"Knife hits asked\" is what the level's content asks of the player: the hit points of its ordinary monsters in outer-knife hits at the damage the curve expects for that level (see docs/balance.md); it rises from level to level within each boss cycle.");
        s.AppendLine("\"Boss fight\" is the time of the last attempt that a boss was on the field with the monsters running (its warning card not counted), up to the last boss's death or the hero's.");
        s.AppendLine();
        Summary(s, "competent", strong);
        Summary(s, "slow", weak);
        // Collected and sorted because a dictionary promises no order, and the bullet lists the
        // level numbers in rising order. With no level won, the colon and the list are left out.
        var wonHandsOff = new List<int>();
        foreach (var (level, r) in handsOff)
            if (r.Outcome == LevelOutcome.Won) wonHandsOff.Add(level);
        wonHandsOff.Sort();
        s.AppendLine(string.Create(c, $"- hands-off (never touching the screen, with the competent pass's loadout at the start of each level, one attempt of at most {HandsOffCheck.MAX_SECONDS:0} s): {wonHandsOff.Count} of {handsOff.Count} levels won{(wonHandsOff.Count > 0 ? ": " + string.Join(", ", wonHandsOff) : "")}."));
        // Sums every attempt of the competent pass, lost ones included, since the wall time it is
        // compared with also covers them. For example, 3600 s of game time played in 60 s prints
        // as 60 min and 1/60 of the game time.
        float game = 0;
        foreach (var l in strong) foreach (var a in l.Attempts) game += a.Seconds;
        s.AppendLine();
        s.AppendLine(string.Create(c, $"Run time: the competent pass played {game / 60:0} min of game time in {strongSeconds:0} s of wall time (1/{game / strongSeconds:0} of the game time); all three passes took {allSeconds:0} s."));
        s.AppendLine();
        s.AppendLine("## Competent player");
        s.AppendLine();
        // The hands-off results go only into this table because that check starts from the
        // competent pass's loadouts; the null passed for the slow table drops the column there.
        Table(s, strong, asked, handsOff);
        s.AppendLine();
        s.AppendLine("## Slow player (the margin)");
        s.AppendLine();
        Table(s, weak, asked, null);
        return s.ToString();
    }

    /// <summary>
    /// Gives the extra cell for the end of a table row, such as " won (62 s, 40 kills) |". It
    /// brings its own closing bar because the row before it is already closed. Without a
    /// dictionary, or without a result for the level, it adds nothing.
    /// </summary>
    private static string HandsOff(Dictionary<int, LevelResult>? handsOff, int level) =>
        handsOff is null || !handsOff.TryGetValue(level, out var r) ? ""
        : string.Create(CultureInfo.InvariantCulture, $" {r.Outcome.ToString().ToLowerInvariant()} ({r.Seconds:0} s, {r.Kills} kills) |");

    // Only levels with a boss have a fight to show.
    private static string Boss(LevelResult r) => r.BossSeconds > 0 ? r.BossSeconds.ToString("0.0", CultureInfo.InvariantCulture) : "";

    /// <summary>
    /// Writes one bullet for a skill. Levels are counted once, but time and stalls are added up per
    /// attempt: a level lost once and then won counts as won, not as a first try, and both attempts
    /// add to the time.
    /// </summary>
    private static void Summary(StringBuilder s, string name, List<CampaignLevel> levels)
    {
        int won = 0, firstTry = 0, stalls = 0;
        float played = 0;
        foreach (var l in levels)
        {
            if (l.Won) won++;
            if (l.Won && l.Attempts.Count == 1) firstTry++;
            foreach (var a in l.Attempts)
            {
                played += a.Seconds;
                // An attempt counts once however often it stalled, as only its longest wait is
                // looked at; a wait of exactly 10 s does not count.
                if (a.LongestClearWait > 10) stalls++;
            }
        }
        s.AppendLine(string.Create(CultureInfo.InvariantCulture,
            $"- {name}: {won} of {levels.Count} levels won within the retry limit ({firstTry} at the first try); {played / 60:0} min of game time; {stalls} attempt(s) with the scroll waiting more than 10 s for a clear without a kill."));
    }

    /// <summary>
    /// Writes one row per level. The header, the separator and the rows must keep the same columns
    /// in the same order, so a new column has to be added to all three.
    /// </summary>
    private static void Table(StringBuilder s, List<CampaignLevel> levels, Dictionary<int, float> asked, Dictionary<int, LevelResult>? handsOff)
    {
        s.AppendLine("| Level | Knife hits asked | Result | Attempts | Time (s) | Kills | Coins | Deaths | Revives | Longest wait without a kill (s) | Boss fight (s) | Loadout at start | Bought after |" + (handsOff is null ? "" : " Hands-off |"));
        s.AppendLine("|---|---|---|---|---|---|---|---|---|---|---|---|---|" + (handsOff is null ? "" : "---|"));
        foreach (var l in levels)
        {
            // Coins, deaths and revives are totals over all attempts, whereas time, kills, longest
            // wait and boss fight in the same row come from the last attempt alone. A level lost
            // after 40 s and won in 90 s shows 2 attempts and 90 s, with the coins of both.
            int coins = 0, deaths = 0, revives = 0;
            foreach (var a in l.Attempts)
            {
                coins += a.Coins;
                deaths += a.Deaths;
                revives += a.Revives;
            }
            var last = l.Last;
            // A win is settled first; of the levels not won, only those whose last attempt ran out
            // of time are told apart, and any other outcome reads as lost. Bold makes both kinds
            // stand out in the table.
            string result = l.Won ? "won" : last.Outcome == LevelOutcome.TimedOut ? "**timed out**" : "**lost**";
            s.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"| {l.Level} | {asked[l.Level]:0} | {result} | {l.Attempts.Count} | {last.Seconds:0} | {last.Kills} | {coins} | {deaths} | {revives} | {last.LongestClearWait:0.0} | {Boss(last)} | {l.StartLoadout} | ring +{l.Bought.RingLevels}, hero +{l.Bought.HeroLevels} ({l.Bought.CoinsSpent} coins) |{HandsOff(handsOff, l.Level)}"));
        }
    }
}
