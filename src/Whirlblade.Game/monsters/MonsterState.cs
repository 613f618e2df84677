/// <summary>Life stage of a monster.</summary>
public enum MonsterState
{
    IsEntering = 0,
    Working = 1,
    Injuring = 2,
    Deathing = 3,
}
