/// <summary>
/// Playing is zero, so a new GameController starts in play.
/// </summary>
public enum GameState
{
    Playing = 0,
    Over = 1,
}
