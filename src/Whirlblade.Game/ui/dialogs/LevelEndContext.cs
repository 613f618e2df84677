/// <summary>What a level-end dialog shows and where it goes next.</summary>
public record LevelEndContext(int currentLevel, int coinCount, bool isShowTripleCoinsAd, Action? reloadCallback) : DialogContext("");
