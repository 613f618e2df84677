using System.Globalization;
using System.Text.Json.Serialization;
using Whirlblade.Engine;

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

    private int? cachedHp;
    private int? cachedMaxStage;
    private float? cachedSpeed;

    // Each value is drawn from the shared random on its first read and then kept for this object.
    [JsonIgnore]
    public int Hp => cachedHp ??= GameRandom.Shared.Range(hp[0], hp[1]);

    [JsonIgnore]
    public int MaxStage => cachedMaxStage ??= GameRandom.Shared.Range(stage[0], stage[1] + 1);

    [JsonIgnore]
    public float Speed
    {
        get => cachedSpeed ??= GameRandom.Shared.Range(speed[0], speed[1]);
    }

    [JsonIgnore]
    public float DeBuffSpeed => Speed * 0.5f;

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
