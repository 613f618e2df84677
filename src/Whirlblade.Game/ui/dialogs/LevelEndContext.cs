/// <summary>What a level-end dialog shows and where it goes next.</summary>
internal record LevelEndContext(int currentLevel, int coinCount, bool isShowTripleCoinsAd, Action? reloadCallback) : DialogContext("");
