/// <summary>The revive offer: the level end it may turn into, the video flag, and the two ways out.</summary>
internal record ReviveContext(int currentLevel, int coinCount, bool isShowTripleCoinsAd, bool isShowReviveAd, Action? revive, Action? reload)
    : LevelEndContext(currentLevel, coinCount, isShowTripleCoinsAd, reload);
