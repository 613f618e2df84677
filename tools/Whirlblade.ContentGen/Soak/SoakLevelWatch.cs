using Whirlblade.Engine;

namespace Whirlblade.ContentGen.Soak;

/// <summary>
/// Watches one level frame by frame and holds what it leaves alive to the level's largest wave: the most
/// monsters of each kind alive within one frame (registered, a prop in play, or gone back to its pool during the
/// frame). A
/// monster pool may have made no more of a kind than that, and the live tweens may not pass what the level
/// started with plus <see cref="TWEENS_PER_MONSTER"/> for each monster or boss of the fullest frame. Effects
/// follow hits, not waves: each one built must be back in its cache once the level is over.
/// </summary>
internal sealed class SoakLevelWatch
{
    /// <summary>
    /// The tweens one monster can have running at once: the warning of its entry, its death ring, the three coins
    /// flying from its kill, and the knife it drops (its flight into the ring and the ring's flash).
    /// </summary>
    public const int TWEENS_PER_MONSTER = 7;

    private readonly Dictionary<string, int> alive = new(StringComparer.Ordinal);
    private readonly List<GameObject> props = [];
    private readonly int effectsBuiltBefore;
    private readonly Dictionary<string, int> returnedBefore = new(StringComparer.Ordinal);

    public SoakLevelWatch(Runtime runtime)
    {
        StartTweens = runtime.Tweens.ActiveCount;
        effectsBuiltBefore = EffectCacheAsset.Instance.BuiltCount;
    }

    /// <summary>Live tweens once the level is loaded, before any monster.</summary>
    public int StartTweens { get; }

    public int MostTweens { get; private set; }

    /// <summary>Monsters and bosses alive within one frame, at the most.</summary>
    public int MostAlive { get; private set; }

    /// <summary>The most monsters of each kind (pool key) alive within one frame: the level's largest wave, kind by kind.</summary>
    public Dictionary<string, int> MostOfKind { get; } = new(StringComparer.Ordinal);

    public int MostEffectsInUse { get; private set; }

    public int EffectsBuilt => EffectCacheAsset.Instance.BuiltCount - effectsBuiltBefore;

    /// <summary>Effects built in the level and not back in the cache.</summary>
    public int EffectsOut
    {
        get
        {
            int idle = 0;
            foreach (var stack in EffectCacheAsset.Instance.effectCache.Values) idle += stack.Count;
            return EffectsBuilt - idle;
        }
    }

    /// <summary>The sum over kinds of <see cref="MostOfKind"/>: what the monster pools may hold.</summary>
    public int PoolBound
    {
        get
        {
            int sum = 0;
            foreach (int n in MostOfKind.Values) sum += n;
            return sum;
        }
    }

    /// <summary>Call before each frame: what goes back to a pool during it counts as alive within it.</summary>
    public void BeforeFrame()
    {
        returnedBefore.Clear();
        foreach (var (key, n) in ObjectPool.Instance.Returned) returnedBefore[key] = n;
    }

    public void AfterFrame(Runtime runtime, MonsterManager registry)
    {
        MostTweens = Math.Max(MostTweens, runtime.Tweens.ActiveCount);
        alive.Clear();
        int gone = 0;
        foreach (var (key, n) in ObjectPool.Instance.Returned)
        {
            int back = n - returnedBefore.GetValueOrDefault(key);
            if (back == 0) continue;
            gone += back;
            Add(key, back);
        }
        MostAlive = Math.Max(MostAlive, registry.monsters.Count + registry.currentBossList.Count + gone);
        foreach (var m in registry.monsters) Count(m);
        // The props a treasure bursts into are in play without being registered.
        props.Clear();
        GameObject.FindGameObjectsWithTag(Tags.PROP, props);
        foreach (var p in props)
            if (p.GetComponent<Monster_Prop>() is { } prop && prop.state != MonsterState.Deathing && !registry.monsters.Contains(prop)) Count(prop);
        MostEffectsInUse = Math.Max(MostEffectsInUse, EffectsOut);
    }

    private void Count(MonsterBase m) => Add(MonsterPoolKeys.Of(m.monsterInfo.type), 1);

    private void Add(string key, int count)
    {
        int n = alive.GetValueOrDefault(key) + count;
        alive[key] = n;
        if (n > MostOfKind.GetValueOrDefault(key)) MostOfKind[key] = n;
    }

    /// <summary>What broke a bound, one line each; <paramref name="ended"/> when the level was played to its end.</summary>
    public IEnumerable<string> Breaches(bool ended)
    {
        foreach (var (key, made) in ObjectPool.Instance.Built)
        {
            int most = MostOfKind.GetValueOrDefault(key);
            if (made > most) yield return $"the {key} pool made {made}, but at most {most} were alive within a frame";
        }
        // Every hit's effect has run its course a few seconds after the end.
        if (ended && EffectsOut > 0) yield return $"{EffectsOut} of the {EffectsBuilt} effects built never went back to their cache";
        int tweenBound = StartTweens + TWEENS_PER_MONSTER * MostAlive;
        if (MostTweens > tweenBound)
            yield return $"{MostTweens} live tweens, above {StartTweens} at the start + {TWEENS_PER_MONSTER} × {MostAlive} alive within a frame";
    }
}
