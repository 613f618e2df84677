/// <summary>The upgrade panel's tabs: the outer knife ring (weapon id 0) and the heroes (ids from 1).</summary>
internal enum WeaponSlot
{
    None,
    WeaponOne,
    WeaponTwo,
}
