/*
 * Feeds randomly damaged content to the game and sorts the outcomes into loaded, refused with a
 * proper error, or a problem. The first test runs its cases on a worker thread while the test
 * thread watches for progress; LoadOne mutates one kind of file and classifies what its loader
 * does. The second test takes mutated levels that do load and plays them for a few seconds with a
 * moving finger. Both start from the level and terrain texts held by ContentRefusalTests.
 */
using Whirlblade.Engine;
using Whirlblade.Engine.Testing;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Content;

/// <summary>
/// Seeded random mutations of a shipped level, its terrain, the weapon table and the reward table,
/// each loaded through the game's loaders (and the terrain built): every one either loads or is
/// refused with an error naming its file; none crashes otherwise, hangs or eats memory.
/// </summary>
public sealed class ContentFuzzTests
{
    /// <summary>
    /// Per kind of content. At this number the closing check asks for at least 40 refusals and at
    /// least one mutation that loads.
    /// </summary>
    private const int Mutations = 200;
    private static readonly TimeSpan CaseLimit = TimeSpan.FromSeconds(10);
    /// <summary>
    /// Compared with the bytes a case allocates in total, not with what is still in use, so memory
    /// already collected counts as well.
    /// </summary>
    private const long MemoryLimit = 512L * 1024 * 1024;

    public static TheoryData<string> Kinds => new() { "level", "terrain", "weapon table", "reward table" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Random_mutations_load_or_are_refused_naming_their_file(string kind)
    {
        var problems = new List<string>();
        int done = 0, refused = 0;
        // The cases run on their own thread because a loader stuck in a loop could not be stopped
        // from within; as a background thread it does not keep the process alive after the test
        // has failed.
        var worker = new Thread(() =>
        {
            using var host = GameTestHost.Create().WithServices().Build();
            var random = new Random(kind.GetHashCode(StringComparison.Ordinal) & 0xFFFF ^ 20260101);
            for (int i = 0; i < Mutations; i++)
            {
                // This counter covers the current thread alone, so it has to be read on the
                // worker, where the loading takes place.
                long before = GC.GetAllocatedBytesForCurrentThread();
                string? problem;
                try
                {
                    problem = LoadOne(kind, i, random, host.Runtime);
                    if (problem == Refused)
                    {
                        // A refusal is an accepted outcome, so it is counted and then cleared from
                        // the problems.
                        problem = null;
                        refused++;
                    }
                }
                catch (OutOfMemoryException)
                {
                    problem = "ran out of memory";
                }
                long used = GC.GetAllocatedBytesForCurrentThread() - before;
                // Checked after the load's own result, so a case that loaded or was refused still
                // fails if it used too much memory.
                if (used > MemoryLimit) problem = $"allocated {used / (1024 * 1024)} MB";
                if (problem is not null) lock (problems) problems.Add($"{kind} mutation {i}: {problem}");
                // Written after a case has ended, so the value is also the index of the case now
                // running; the volatile write makes it visible to the watching thread.
                Volatile.Write(ref done, i + 1);
            }
        })
        { IsBackground = true };
        worker.Start();

        int seen = -1;
        // Join gives up after ten seconds and the loop compares progress with the previous look.
        // The same index twice means that one case has run for at least ten seconds; depending on
        // when it began, it is noticed after ten to twenty.
        while (!worker.Join(CaseLimit))
        {
            int now = Volatile.Read(ref done);
            Assert.True(now != seen, $"{kind} mutation {now} has not finished in {CaseLimit.TotalSeconds} s");
            seen = now;
        }

        // The worker has ended by now, so the list can be read without the lock.
        Assert.Empty(problems);
        // Both outcomes must be common, or the mutations test nothing.
        Assert.True(refused >= Mutations / 5 && refused < Mutations, $"{refused} of {Mutations} refused");
    }

    /// <summary>
    /// Marks a refusal in LoadOne's result. It cannot be mistaken for a failure, since those texts
    /// contain an exception's type name followed by a colon.
    /// </summary>
    private const string Refused = "refused";

    /// <returns>Null when the mutation loaded, <see cref="Refused"/> when it was refused with an error naming its file, else what went wrong.</returns>
    private static string? LoadOne(string kind, int index, Random random, Runtime runtime)
    {
        // A level is checked against its terrain: a mutation of either may be refused in the other's name.
        string resource, partner = "";
        // Assigned here and run further down inside the try, so that errors thrown by the loaders
        // are classified while the mutation itself stays outside.
        Action load;
        switch (kind)
        {
            case "level":
            case "terrain":
                {
                    // Each case gets its own resource names: loaded resources are cached.
                    int level = 1000 + index;
                    string terrain = "fuzz_" + index;
                    string levelText = kind == "level" ? ContentMutation.Random(ContentRefusalTests.LevelText, random) : ContentRefusalTests.LevelText;
                    string terrainText = kind == "terrain" ? ContentMutation.Random(ContentRefusalTests.TerrainText, random) : ContentRefusalTests.TerrainText;
                    // The level is pointed at this case's terrain name. The quotes are part of the
                    // search, so a longer name that merely contains the shipped one is left alone.
                    levelText = levelText.Replace($"\"{ContentRefusalTests.TerrainName}\"", $"\"{terrain}\"", StringComparison.Ordinal);
                    var assets = (MemoryAssets)runtime.Resources.Assets;
                    assets.Add($"Levels/{level}.json", levelText).Add($"LevelTerrains/{terrain}.json", terrainText);
                    resource = "Levels/" + level;
                    partner = TerrainPaths.TERRAIN_LOAD_PATH + terrain;
                    load = () =>
                    {
                        // Loading the level sets currentLevel, from which the next lines take the
                        // terrain to build. The built objects are destroyed at once, so they do
                        // not pile up over the 200 cases.
                        LevelManager.Instance.LoadLevel(level);
                        var parent = new GameObject("Parent");
                        TerrainObjectBuilder.Instantiate(LevelManager.Instance.currentLevel!.terrainName, parent.Transform);
                        EngineObject.DestroyImmediate(parent);
                    };
                    break;
                }
            case "weapon table":
                {
                    string text = ContentMutation.Random(ContentFiles.Text("GameConfig.json"), random);
                    resource = GameConfigManager.CONFIG_PATH;
                    // The table is built straight from the mutated text, so it needs no resource
                    // name of its own; the path is kept for comparing with the error.
                    load = () => _ = new GameConfigManager(text);
                    break;
                }
            default:
                {
                    string text = ContentMutation.Random(ContentFiles.Text("Config/level_reward_config.json"), random);
                    resource = LevelRewardConfig.CONFIG_PATH;
                    load = () => _ = LevelRewardConfig.Parse(text);
                    break;
                }
        }

        // The filters decide what counts as a refusal: a JSON error that names some other file
        // matches neither of the first two handlers and ends up in the last one as a problem.
        try
        {
            load();
            return null;
        }
        catch (JsonFileException e) when (e.ResourceName == resource || e.ResourceName == partner)
        {
            return Refused;
        }
        catch (InvalidOperationException e) when (e.Message.Contains("LevelTerrains/", StringComparison.Ordinal) && e.Message.Contains("is missing", StringComparison.Ordinal))
        {
            // A level naming a terrain that does not exist: the play scene's own error names it.
            return Refused;
        }
        catch (Exception e)
        {
            // Returned as text and not rethrown, so the remaining mutations still run and the
            // failures are reported together.
            return e.GetType().Name + ": " + e.Message;
        }
    }

    [Fact]
    public void Mutated_levels_that_load_also_play_without_a_crash()
    {
        const int Played = 6;
        var random = new Random(20260102);
        string terrainName = FixtureLevels.TerrainName;
        string shippedName = $"\"{ContentRefusalTests.TerrainName}\"";
        int played = 0;
        // Refused mutations use up an attempt without being played, so the loop stops at six
        // played levels or after 200 attempts, whichever comes first.
        for (int attempt = 0; played < Played && attempt < 200; attempt++)
        {
            // Level and terrain both have the shipped name replaced by the fixture's name, so the
            // reference between them still matches.
            string level = ContentMutation.Random(ContentRefusalTests.LevelText, random).Replace(shippedName, $"\"{terrainName}\"", StringComparison.Ordinal);
            using var scene = GameTestHost.Create().WithLevel(level, 7, ContentRefusalTests.TerrainText.Replace(shippedName, $"\"{terrainName}\"", StringComparison.Ordinal)).Build();
            try
            {
                // The level is read and the terrain built as the scene starts.
                scene.Host.Step();
            }
            catch (JsonFileException e) when (e.ResourceName == "Levels/7" || e.ResourceName.StartsWith(TerrainPaths.TERRAIN_LOAD_PATH, StringComparison.Ordinal))
            {
                // Leaving the iteration here still disposes the scene, because it is declared with
                // using inside the loop.
                continue;
            }
            var finger = new System.Numerics.Vector2(540, 1500);
            scene.Host.Pointer.Press(finger);
            for (int frame = 0; frame < 60 * 3; frame++)
            {
                // Renewed before each step, so the hero's protection cannot run out during the 180
                // frames.
                scene.Hero.Invulnerability.unrivalledTime = 1;
                // The finger swings between x = 340 and x = 740; a full swing takes about 126
                // frames, so the run covers nearly one and a half.
                scene.Host.Pointer.MoveTo(finger + new System.Numerics.Vector2(MathF.Sin(frame * 0.05f) * 200, 0));
                scene.Host.Step();
            }
            // An error that was logged but not thrown fails the test as well.
            Assert.DoesNotContain(scene.Host.Log.Entries, e => e.Level == Whirlblade.Engine.Diagnostics.LogLevel.Error);
            played++;
        }

        // Fails when the attempts run out first, so the test cannot pass with too few levels
        // played.
        Assert.Equal(Played, played);
    }
}
