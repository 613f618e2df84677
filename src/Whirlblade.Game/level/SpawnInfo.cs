using System.Text.Json.Serialization;
using Whirlblade.Engine;

/// <summary>
/// The ranges a monster or boss of a level draws its values from: hit points, the highest stage sprite and
/// speed. Each value is drawn from the shared random on its first read and then kept for this object.
/// </summary>
public abstract class SpawnInfo
{
    public int[] hp = Array.Empty<int>();
    public int[] stage = Array.Empty<int>();
    public float[] speed = Array.Empty<float>();
    public int scale = 3;
    public bool isDropOut;

    private int? cachedHp;
    private int? cachedMaxStage;
    private float? cachedSpeed;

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

    /// <summary>Takes every value of <paramref name="other"/>, the draws already made from its ranges included.</summary>
    protected void CopySpawnInfo(SpawnInfo other)
    {
        hp = other.hp;
        stage = other.stage;
        speed = other.speed;
        scale = other.scale;
        isDropOut = other.isDropOut;
        cachedHp = other.cachedHp;
        cachedMaxStage = other.cachedMaxStage;
        cachedSpeed = other.cachedSpeed;
    }
}
