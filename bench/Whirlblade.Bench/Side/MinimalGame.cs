/*
 * Gives the start-up scenario a bare window to time: RunOnce blocks in the game loop, and after
 * the first presented frame EndDraw writes PresentedLine to standard error, where the scenario
 * reads it and kills the process.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Whirlblade.Bench.Side;

/// <summary>The baseline of the start-up benchmark: a MonoGame DesktopGL window of the game's size that clears and presents.</summary>
internal sealed class MinimalGame : Game
{
    public const string PresentedLine = "minimal app presented its first frame";

    private bool presented;

    public MinimalGame()
    {
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 540, PreferredBackBufferHeight = 960 };
        IsFixedTimeStep = false;
    }

    public static int RunOnce()
    {
        using var game = new MinimalGame();
        game.Run();
        return 0;
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        // The base call does the presenting, so the line must follow it.
        base.EndDraw();
        if (presented) return;
        presented = true;
        Console.Error.WriteLine(PresentedLine);
    }
}
