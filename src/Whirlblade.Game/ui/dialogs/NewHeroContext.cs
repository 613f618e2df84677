/// <summary>The newly unlocked hero, the win it came with, and what follows the dialog.</summary>
internal record NewHeroContext(int heroId, int currentLevel, int coinCount, Action? reloadCallback, Action? OnCloseAction)
    : LevelEndContext(currentLevel, coinCount, false, reloadCallback);
