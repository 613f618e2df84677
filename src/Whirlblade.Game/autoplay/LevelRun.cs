using System.Numerics;
using Whirlblade.Engine;

/// <summary>
/// Plays one level headless to its end: loads the play scene with the random numbers reseeded and lets
/// the given input source drive the pointer, through the level and through its real end screens (the
/// autoplayer taps them), until the game has gone home. What the end screens credited is measured on
/// the player's record.
/// </summary>
public static class LevelRun
{
    public const float FRAME_TIME = 1f / 60f;
    public const float MAX_SECONDS = 420f;

    /// <summary>
    /// Starts the level as every autoplayed, recorded or replayed run starts it: the input source on the
    /// pointer, the random numbers reseeded (when a seed is given) and the fixed steps restarted, then the
    /// play scene loaded. The same seed and samples then play the same level, whatever ran before.
    /// </summary>
    public static GameController Begin(Runtime runtime, int? seed, IInputSource input)
    {
        runtime.Input.Source = input;
        if (seed is int s) runtime.Random.Reseed(s);
        runtime.Clock.RestartFixedSteps();
        runtime.Scenes.LoadNow(TerrainScene.NAME);
        return GameController.Instance ?? throw new InvalidOperationException("The play scene has no game controller.");
    }

    public static LevelResult Play(Runtime runtime, int seed, IInputSource input, float maxSeconds = MAX_SECONDS)
    {
        runtime.MakeCurrent();
        var data = PlayerDataManager.Instance;
        int level = data.MLevel;
        int coinsBefore = data.MCoin;
        var previous = runtime.Input.Source;
        var controller = Begin(runtime, seed, input);

        int frames = 0, playFrames = 0, maxFrames = (int)(maxSeconds / FRAME_TIME);
        int deaths = 0, revives = 0;
        bool won = false;
        var state = controller.gameState;
        float wait = 0, longestWait = 0, bossSeconds = 0;
        int killsSeen = 0;
        Vector2 heroAt = Vector2.Zero;
        while (runtime.Scenes.ActiveSceneName == TerrainScene.NAME && frames < maxFrames)
        {
            runtime.Frame(FRAME_TIME);
            frames++;
            if (controller.gameState != state)
            {
                // A win moves the record on to the next level at once (the last level stays the last) with the
                // hero still up; any other end of play is a death.
                if (controller.gameState == GameState.Over)
                {
                    if (data.MLevel != level || controller.player is { isGameOver: false }) won = true;
                    else deaths++;
                }
                else if (state == GameState.Over) revives++;
                state = controller.gameState;
            }
            if (controller.gameState != GameState.Playing) continue;
            playFrames = frames;
            // Where the hero stood when play ended (the win's exit flight is not the player's doing).
            if (controller.player is { } hero) heroAt = hero.Transform.Position2D;
            // Time the scroll stood still waiting for the field to be cleared with no kill happening: a stall.
            bool waiting = controller.IsWaitingOnMonsters && MonsterManager.Instance?.IsHasActiveMonster == true;
            wait = waiting && controller.rewardCount == killsSeen ? wait + FRAME_TIME : 0;
            killsSeen = controller.rewardCount;
            longestWait = MathF.Max(longestWait, wait);
            // monsterPause is true while the monsters run: the boss card holds them.
            if (MonsterManager.Instance is { HasBoss: true, monsterPause: true }) bossSeconds += FRAME_TIME;
        }
        bool left = runtime.Scenes.ActiveSceneName != TerrainScene.NAME;
        var outcome = won ? LevelOutcome.Won : left && deaths > 0 ? LevelOutcome.Lost : LevelOutcome.TimedOut;
        int kills = controller.rewardCount, earned = controller.rewardCoins;
        // A level that never ended, or whose end screen was never left, is quit from the pause menu: nothing more is paid.
        if (!left)
        {
            controller.GoHome();
            runtime.Frame(FRAME_TIME);
            frames++;
        }
        runtime.Input.Source = previous;
        return new LevelResult(level, outcome, playFrames * FRAME_TIME, frames * FRAME_TIME, kills, earned, data.MCoin - coinsBefore,
            deaths, revives, heroAt, longestWait, bossSeconds);
    }
}
