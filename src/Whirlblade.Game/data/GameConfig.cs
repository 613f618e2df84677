/// <summary>The weapon and hero table, the resource "GameConfig".</summary>
public class GameConfig
{
    public WeaponInfo?[] mWeaponInfos = new WeaponInfo?[PlayerDataManager.MAXHeroId];
}
