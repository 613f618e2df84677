/// <summary>Clip names; the clips live at "Sounds/{0}". An empty name finds no clip and plays nothing.</summary>
public static class SoundNames
{
    public const string GameBGM = "background";
    public const string HomeBGM = "background";
    public const string BossBGM = "background_boss";
    public const string FlyEnter = "";
    public const string MonsterDie = "monster_die";
    public const string Warning = "warning";
    public const string BonusCoins = "coins_bonus";
    public const string CoinsAppear = "coins_appear";
    public const string CoinsCollect = "coins_collect";
    public const string ButtonClick = "button_click";
    public const string LevelUp = "level_up";
    public const string LevelFinish = "level_finish";
    public const string Accelerate = "accelerate";
    public const string SwitchRole = "switch_role";
    public const string HeroDie = "hero_die";

    // By selected hero: the first two cut, every later one burns.
    private static readonly string[] AttackSounds = ["blade", "blade", "fire"];

    /// <summary>The hit sound of the selected hero.</summary>
    public static string AttackSound => AttackSoundOf(PlayerDataManager.Instance.MWeaponTwoId);

    internal static string AttackSoundOf(int heroId) => AttackSounds[Math.Clamp(heroId, 0, AttackSounds.Length - 1)];
}
