/*
 * Recycles monsters through one stack per key, held in the current runtime's services so that each
 * runtime has its own idle set. Pop reuses the monster pushed last under that key and instantiates
 * a template only when none is left; Push deactivates a monster and stores it. The key given to
 * Push must match the one for Pop, as nothing else ties a monster to its kind.
 */
using Whirlblade.Engine;

/// <summary>
/// Idle monsters by kind: popped monsters come from the pool or from the template
/// "Prefabs/Monster/" + key; pushed ones are deactivated.
/// </summary>
internal static class MonsterPoolAccess
{
    public const string MONSTER_TEMPLATE_PATH = "Prefabs/Monster/";

    private sealed class Pools
    {
        public readonly Dictionary<string, Stack<MonsterBase>> idle = new();
    }

    private static Pools Current
    {
        get
        {
            var services = Runtime.Current.Services;
            var pools = services.Get<Pools>();
            if (pools is null) services.Register(pools = new Pools());
            return pools;
        }
    }

    public static MonsterBase Pop(string key)
    {
        if (Current.idle.TryGetValue(key, out var stack))
        {
            while (stack.Count > 0)
            {
                var m = stack.Pop();
                // A monster destroyed while idle is still on the stack; it is dropped here and the
                // next one tried.
                if (!m.IsAlive()) continue;
                m.GameObject.SetActive(true);
                return m;
            }
        }
        var template = Resources.Load<ObjectTemplate>(MONSTER_TEMPLATE_PATH + key)
            ?? throw new InvalidOperationException($"No monster template \"{MONSTER_TEMPLATE_PATH}{key}\".");
        var made = EngineObject.Instantiate(template);
        made.SetActive(true);
        return made.GetComponent<MonsterBase>()
            ?? throw new InvalidOperationException($"Template \"{MONSTER_TEMPLATE_PATH}{key}\" has no monster.");
    }

    public static void Push(string key, MonsterBase item)
    {
        item.GameObject.SetActive(false);
        if (!Current.idle.TryGetValue(key, out var stack)) Current.idle[key] = stack = new Stack<MonsterBase>();
        stack.Push(item);
    }

    /// <summary>
    /// Only the references go; the deactivated objects are not destroyed here.
    /// </summary>
    public static void Clear() => Current.idle.Clear();
}
