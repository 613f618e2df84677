using System.Globalization;

/// <summary>Template of one monster kind in a level: ranges from which each monster draws its values.</summary>
public class MonsterInfo : SpawnInfo
{
    // The file format writes index and type first; the serializer writes a subclass's fields before its base's.
    public int index;
    public MonsterType type;

    public MonsterInfo()
    {
    }

    public MonsterInfo(MonsterType type, int[] hp, int[] stage, float[] speed)
    {
        this.type = type;
        this.hp = hp;
        this.stage = stage;
        this.speed = speed;
    }

    public string GetMonsterName() => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", type, index);

    private static readonly MonsterInfo Fresh = new();

    /// <summary>Shallow copy: the range arrays are shared.</summary>
    public MonsterInfo Clone() => (MonsterInfo)MemberwiseClone();

    /// <summary>Becomes what <see cref="Clone"/> of <paramref name="other"/> would be: for a record a monster keeps from spawn to spawn.</summary>
    public MonsterInfo CopyFrom(MonsterInfo other)
    {
        CopySpawnInfo(other);
        index = other.index;
        type = other.type;
        return this;
    }

    /// <summary>Becomes what the constructor with these values would make.</summary>
    public MonsterInfo Renew(MonsterType type, int[] hp, int[] stage, float[] speed)
    {
        CopyFrom(Fresh);
        this.type = type;
        this.hp = hp;
        this.stage = stage;
        this.speed = speed;
        return this;
    }

    public override string ToString() => MonsterInfoText.Format(GetMonsterName(), hp, stage, speed, scale);
}
