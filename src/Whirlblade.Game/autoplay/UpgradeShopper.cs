/// <summary>
/// Spends the autoplayer's coins between levels the way the upgrade screen does (pay, then raise the level):
/// it equips the newest hero it owns, then keeps buying the cheaper of the outer-ring and hero upgrades
/// while it can afford one. Returns what it bought.
/// </summary>
internal static class UpgradeShopper
{
    public const int TOP_LEVEL = UpGradeContainer.TOP_LEVEL;

    public static UpgradePurchase Shop(PlayerDataManager data, GameConfigManager config)
    {
        int hero = NewestHero(data);
        if (hero > 0 && hero != data.MWeaponTwoId) data.MWeaponTwoId = hero;
        int ring = 0, heroUps = 0, spent = 0;
        while (true)
        {
            int ringLevel = data.MWeaponOneLevel;
            int ringCost = ringLevel < TOP_LEVEL ? config.GetWeaponCost(0, ringLevel) : int.MaxValue;
            int heroLevel = hero > 0 ? data.GetWeaponTwoLevel(hero) : TOP_LEVEL;
            int heroCost = hero > 0 && heroLevel < TOP_LEVEL ? config.GetWeaponCost(hero, heroLevel) : int.MaxValue;
            bool buyRing = ringCost <= heroCost;
            int cost = buyRing ? ringCost : heroCost;
            if (cost == int.MaxValue || !data.Pay(cost)) break;
            spent += cost;
            if (buyRing)
            {
                data.GradeWeaponOneLevel();
                ring++;
            }
            else
            {
                data.GradeWeaponTwoLevel(hero, 1);
                heroUps++;
            }
        }
        data.RefreshNoSaveData();
        data.SaveData();
        return new UpgradePurchase(ring, heroUps, spent);
    }

    private static int NewestHero(PlayerDataManager data)
    {
        for (int id = PlayerDataManager.MAXHeroId - 1; id >= 1; id--)
            if (data.HasHero(id)) return id;
        return 0;
    }
}
