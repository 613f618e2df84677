using System.Globalization;

/// <summary>Template of one boss kind in a level; the same fields as <see cref="MonsterInfo"/>.</summary>
public class BossInfo
{
    public int index;
    public BossType type;
    public int[] hp = Array.Empty<int>();
    public int[] stage = Array.Empty<int>();
    public float[] speed = Array.Empty<float>();
    public int scale = 3;
    public bool isDropOut;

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
