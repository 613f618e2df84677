using System.Runtime.CompilerServices;
using Whirlblade.Engine;

/// <summary>
/// The randomised reads of a monster or boss template: each value is drawn from its range on the first
/// read and then fixed for that object. The drawn values live beside the record, not in its file.
/// </summary>
public static class MonsterInfoStats
{
    private sealed class Drawn
    {
        public int? hp;
        public int? maxStage;
        public float? speed;
    }

    private static readonly ConditionalWeakTable<object, Drawn> drawn = new();

    public static int Hp(this MonsterInfo info) => DrawHp(info, info.hp);
    public static int MaxStage(this MonsterInfo info) => DrawStage(info, info.stage);
    public static float Speed(this MonsterInfo info) => DrawSpeed(info, info.speed);
    public static float DeBuffSpeed(this MonsterInfo info) => info.Speed() * 0.5f;

    /// <summary>Overwrites the drawn speed (variants that change pace).</summary>
    public static void SetSpeed(this MonsterInfo info, float speed) => drawn.GetOrCreateValue(info).speed = speed;

    public static int Hp(this BossInfo info) => DrawHp(info, info.hp);
    public static int MaxStage(this BossInfo info) => DrawStage(info, info.stage);
    public static float Speed(this BossInfo info) => DrawSpeed(info, info.speed);
    public static float DeBuffSpeed(this BossInfo info) => info.Speed() * 0.5f;

    /// <summary>A shallow copy that keeps the values already drawn.</summary>
    public static MonsterInfo CloneWithDrawn(this MonsterInfo info) => CopyDrawn(info, info.Clone());
    public static BossInfo CloneWithDrawn(this BossInfo info) => CopyDrawn(info, info.Clone());

    private static T CopyDrawn<T>(T from, T to) where T : class
    {
        if (drawn.TryGetValue(from, out var d))
        {
            var copy = drawn.GetOrCreateValue(to);
            copy.hp = d.hp;
            copy.maxStage = d.maxStage;
            copy.speed = d.speed;
        }
        return to;
    }

    private static int DrawHp(object owner, int[] range)
    {
        var d = drawn.GetOrCreateValue(owner);
        return d.hp ??= range[0] == range[1] ? range[0] : GameRandom.Shared.Range(range[0], range[1]);
    }

    private static int DrawStage(object owner, int[] range)
    {
        var d = drawn.GetOrCreateValue(owner);
        return d.maxStage ??= GameRandom.Shared.Range(range[0], range[1] + 1);
    }

    private static float DrawSpeed(object owner, float[] range)
    {
        var d = drawn.GetOrCreateValue(owner);
        return d.speed ??= GameRandom.Shared.Range(range[0], range[1]);
    }
}
