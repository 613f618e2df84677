/*
 * Walks the types reachable from each root record through public fields, breadth first, and
 * collects the internal fields it meets on the way. The test owns the queue and the visited set,
 * while Enqueue unpacks arrays and generic arguments into it. An empty list of hidden fields is a
 * pass.
 */
using System.Reflection;
using System.Text.Json.Serialization;

namespace Whirlblade.Game.Tests.Architecture;

public sealed class JsonRecordTests
{
    // What the JSON layer reads; the record types they hold are found from their fields.
    public static TheoryData<Type> Records =>
    [
        typeof(LevelData), typeof(TerrainData), typeof(LevelRewardTable), typeof(GameConfig),
        typeof(CollisionConfigAsset), typeof(SpriteCatalogueFile), typeof(EffectCacheAsset),
    ];

    [Theory]
    [MemberData(nameof(Records))]
    public void DataRecordsKeepEveryStoredFieldVisibleToTheSerializer(Type record)
    {
        // The serializer maps public fields only: an internal one would be silently left at its initial value.
        var hidden = new List<string>();
        var seen = new HashSet<Type>();
        var pending = new Queue<Type>([record]);
        while (pending.Count > 0)
        {
            Type type = pending.Dequeue();
            // Ends cycles and repeats, and drops types of other assemblies; the element type of a
            // List is still checked, as Enqueue queued it separately.
            if (type.Assembly != record.Assembly || !seen.Add(type)) continue;
            for (Type? t = type; t is not null && t.Assembly == record.Assembly; t = t.BaseType)
            {
                foreach (FieldInfo field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (field.IsDefined(typeof(JsonIgnoreAttribute))) continue;
                    // Internal and protected internal fields are reported; private and protected
                    // ones pass.
                    if (field.IsAssembly || field.IsFamilyOrAssembly) hidden.Add($"{t.Name}.{field.Name}");
                    if (field.IsPublic) Enqueue(pending, field.FieldType);
                }
            }
        }
        Assert.Empty(hidden);
    }

    /// <summary>
    /// A Dictionary&lt;string, Foo[]&gt; queues the dictionary, string and Foo, the array being
    /// replaced by its element type.
    /// </summary>
    private static void Enqueue(Queue<Type> pending, Type type)
    {
        if (type.IsArray)
        {
            Enqueue(pending, type.GetElementType()!);
            return;
        }
        pending.Enqueue(type);
        foreach (Type argument in type.GetGenericArguments()) Enqueue(pending, argument);
    }
}
