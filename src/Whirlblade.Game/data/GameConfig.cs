/// <summary>The weapon and hero table, the resource "GameConfig".</summary>
internal class GameConfig
{
    public WeaponInfo?[] mWeaponInfos = new WeaponInfo?[PlayerDataManager.MAXHeroId];
}
