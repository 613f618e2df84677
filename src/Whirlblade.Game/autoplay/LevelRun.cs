using System.Numerics;
using Whirlblade.Engine;

/// <summary>
/// Plays one level headless to its end: loads the play scene with the random numbers reseeded, lets the
/// given input source drive the pointer, answers the end screens through a <see cref="LevelEndSeam"/>,
/// and leaves the level as the end screen's button would.
/// </summary>
public static class LevelRun
{
    public const float FRAME_TIME = 1f / 60f;
    public const float MAX_SECONDS = 420f;

    /// <param name="chooseRevive">Asked once per revive offer; its answers are what a recording keeps.</param>
    public static LevelResult Play(Runtime runtime, int seed, IInputSource input, Func<GameController, bool> chooseRevive, float maxSeconds = MAX_SECONDS)
    {
        runtime.MakeCurrent();
        int level = PlayerDataManager.Instance.MLevel;
        var previous = runtime.Input.Source;
        runtime.Input.Source = input;
        runtime.Random.Reseed(seed);
        runtime.Scenes.LoadNow(TerrainScene.NAME);
        var controller = GameController.Instance ?? throw new InvalidOperationException("The play scene has no game controller.");
        var seam = new LevelEndSeam();
        controller.endScreens = seam;

        int frames = 0, maxFrames = (int)(maxSeconds / FRAME_TIME);
        float wait = 0, longestWait = 0;
        int killsSeen = 0;
        Vector2 heroAt = Vector2.Zero;
        while (seam.Outcome == LevelOutcome.Playing && frames < maxFrames)
        {
            runtime.Frame(FRAME_TIME);
            frames++;
            // Where the hero stood when play ended (the win's exit flight is not the player's doing).
            if (controller.player is { } hero && controller.gameState == GameState.Playing) heroAt = hero.Transform.Position2D;
            if (seam.ReviveOffered) seam.AnswerRevive(chooseRevive(controller));
            // Time the scroll stood still waiting for the field to be cleared with no kill happening: a stall.
            bool waiting = controller.IsWaitingOnMonsters && MonsterManager.Instance?.IsHasActiveMonster == true;
            wait = waiting && controller.rewardCount == killsSeen ? wait + FRAME_TIME : 0;
            killsSeen = controller.rewardCount;
            longestWait = MathF.Max(longestWait, wait);
        }
        var outcome = seam.Outcome == LevelOutcome.Playing ? LevelOutcome.TimedOut : seam.Outcome;
        var result = new LevelResult(level, outcome, frames * FRAME_TIME, controller.rewardCount, controller.rewardCoins,
            seam.Deaths, seam.Revives, heroAt, longestWait);
        // A level that never ended is quit from the pause menu: no coins.
        if (outcome == LevelOutcome.TimedOut) controller.GoHome();
        else seam.Leave();
        runtime.Frame(FRAME_TIME);
        runtime.Input.Source = previous;
        return result;
    }
}
