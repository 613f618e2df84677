/// <summary>What the hero takes into a level: outer-ring level, hero id and that hero's level.</summary>
public readonly record struct Loadout(int RingLevel, int HeroId, int HeroLevel)
{
    public static Loadout Of(PlayerDataManager data) =>
        new(data.MWeaponOneLevel, data.MWeaponTwoId, data.MWeaponTwoId > 0 ? data.GetWeaponTwoLevel(data.MWeaponTwoId) : 0);

    /// <summary>Puts this loadout on the record (for a replay that must start as its recording did).</summary>
    public void Apply(PlayerDataManager data)
    {
        data.MWeaponOneLevel = RingLevel;
        if (HeroId > 0 && data.GetWeaponTwoLevel(HeroId) != HeroLevel)
        {
            data.GradeWeaponTwoLevel(HeroId, 0);
            while (data.GetWeaponTwoLevel(HeroId) < HeroLevel) data.GradeWeaponTwoLevel(HeroId, 1);
        }
        data.MWeaponTwoId = HeroId;
        data.RefreshNoSaveData();
    }

    public override string ToString() => HeroId > 0 ? $"ring {RingLevel}, hero {HeroId} lv {HeroLevel}" : $"ring {RingLevel}, no hero";
}
