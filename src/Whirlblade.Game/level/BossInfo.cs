using System.Globalization;

/// <summary>Template of one boss kind in a level; the same ranges as <see cref="MonsterInfo"/>.</summary>
public class BossInfo : SpawnInfo
{
    // The file format writes index and type first; the serializer writes a subclass's fields before its base's.
    public int index;
    public BossType type;

    public BossInfo()
    {
    }

    public BossInfo(int[] hp)
    {
        this.hp = hp;
        stage = new int[2];
        speed = new float[2];
    }

    public string GetMonsterName() => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", type, index);

    /// <summary>Shallow copy: the range arrays are shared.</summary>
    public BossInfo Clone() => (BossInfo)MemberwiseClone();

    public override string ToString() => MonsterInfoText.Format(GetMonsterName(), hp, stage, speed, scale);
}
