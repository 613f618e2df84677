/// <summary>How a level ended for the autoplayer: not yet, won, lost, or stopped at the time limit.</summary>
public enum LevelOutcome
{
    Playing,
    Won,
    Lost,
    TimedOut,
}
