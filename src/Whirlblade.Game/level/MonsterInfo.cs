using System.Globalization;
using System.Text.Json.Serialization;
using Whirlblade.Engine;

/// <summary>Template of one monster kind in a level: ranges from which each monster draws its values.</summary>
public class MonsterInfo
{
    public int index;
    public MonsterType type;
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
        set => cachedSpeed = value;
    }

    [JsonIgnore]
    public float DeBuffSpeed => Speed * 0.5f;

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

    /// <summary>Shallow copy: the range arrays are shared.</summary>
    public MonsterInfo Clone() => (MonsterInfo)MemberwiseClone();

    public override string ToString() => MonsterInfoText.Format(GetMonsterName(), hp, stage, speed, scale);
}
