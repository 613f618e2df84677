using Whirlblade.Engine;

namespace Core;

/// <summary>
/// Idle objects by kind: one stack per key, new ones instantiated from the template at
/// <c>folder + key</c>. Pooled objects are deactivated, not destroyed.
/// </summary>
internal class KeyedPool<T> where T : Component
{
    private readonly Dictionary<string, Stack<T>> pools = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ObjectTemplate?> templateCache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> built = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> returned = new(StringComparer.Ordinal);

    public KeyedPool(string templateFolder)
    {
        TemplateFolder = templateFolder;
    }

    public string TemplateFolder { get; }

    /// <summary>Objects made for each key since the last <see cref="ClearPool"/>: how far each kind's pool has grown.</summary>
    public IReadOnlyDictionary<string, int> Built => built;

    /// <summary>Objects pushed back under each key since the last <see cref="ClearPool"/>.</summary>
    public IReadOnlyDictionary<string, int> Returned => returned;

    public int IdleCount(string key) => pools.TryGetValue(key, out Stack<T>? stack) ? stack.Count : 0;

    /// <summary>Idle objects of every kind.</summary>
    public int IdleTotal
    {
        get
        {
            int total = 0;
            foreach (Stack<T> stack in pools.Values) total += stack.Count;
            return total;
        }
    }

    public T PopItem(string key)
    {
        T item;
        if (pools.TryGetValue(key, out Stack<T>? stack) && stack.Count > 0)
        {
            item = stack.Pop();
        }
        else
        {
            ObjectTemplate template = LoadTemplate(key)
                ?? throw new InvalidOperationException($"No template at \"{TemplateFolder}{key}\".");
            GameObject instance = EngineObject.Instantiate(template);
            item = instance.GetComponent<T>()
                ?? throw new InvalidOperationException($"The template \"{TemplateFolder}{key}\" has no {typeof(T).Name}.");
            built[key] = built.GetValueOrDefault(key) + 1;
        }

        item.GameObject.SetActive(true);
        return item;
    }

    public void PushItem(string key, T item)
    {
        item.GameObject.SetActive(false);
        if (!pools.TryGetValue(key, out Stack<T>? stack))
        {
            stack = new Stack<T>();
            pools.Add(key, stack);
        }

        stack.Push(item);
        returned[key] = returned.GetValueOrDefault(key) + 1;
    }

    /// <summary>Forgets the stacks and templates; the objects themselves belong to their scene.</summary>
    public void ClearPool()
    {
        pools.Clear();
        templateCache.Clear();
        built.Clear();
        returned.Clear();
    }

    /// <summary>The template of <paramref name="key"/> (null when there is none), looked up once until the next <see cref="ClearPool"/>.</summary>
    public ObjectTemplate? Template(string key) => LoadTemplate(key);

    private ObjectTemplate? LoadTemplate(string key)
    {
        // A missing template is cached as empty too: the lookup is not repeated for every spawn.
        if (!templateCache.TryGetValue(key, out ObjectTemplate? template))
        {
            template = Resources.Load<ObjectTemplate>(TemplateFolder + key);
            templateCache.Add(key, template);
        }

        return template;
    }
}
