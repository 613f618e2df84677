/// <summary>Monster kinds. The value names are also the pool keys and the sprite catalogue keys.</summary>
public enum MonsterType
{
    Prop = 1,
    Straight = 2,
    Path = 3,
    Seek = 4,
    Treasure = 5,
    Fast = 6,
    Split = 7,
    SplitDerived = 8,
    Cure = 9,
    Spines = 10,
    DragonDerived = 11,
}
