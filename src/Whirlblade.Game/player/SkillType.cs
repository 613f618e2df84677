/// <summary>The hero's skill, from the equipped hero.</summary>
public enum SkillType
{
    None = 0,
    Laser = 1,
    Fire = 2,
    Lightning = 3,
}
