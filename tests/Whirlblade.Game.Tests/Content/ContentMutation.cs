/*
 * Damages JSON text for tests, either with a chosen edit or at random. Apply parses the text,
 * hands the tree to the caller's edit and prints it again. Random lists the nodes with Collect,
 * picks one and changes it in place through Replace or Flood. A node is found again through its
 * parent, so the root is not a target.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Whirlblade.Game.Tests.Content;

/// <summary>Edits of a content file's JSON tree: the mistakes a level editor or a damaged file makes.</summary>
internal static class ContentMutation
{
    private static readonly JsonSerializerOptions Compact = new() { WriteIndented = false };

    public static string Apply(string json, Action<JsonNode> edit)
    {
        JsonNode root = JsonNode.Parse(json)!;
        edit(root);
        return root.ToJsonString(Compact);
    }

    /// <summary>One random edit of a random node: removed, nulled, an extreme value, a wrong type, or an array cut or flooded.</summary>
    public static string Random(string json, Random random)
    {
        // About one call in ten overwrites a single character, so the result may no longer parse,
        // or may be unchanged if the same character is drawn. The text must not be empty.
        if (random.Next(10) == 0)
        {
            // Damage to the text itself.
            char[] chars = json.ToCharArray();
            chars[random.Next(chars.Length)] = "{}[]\",:0-x"[random.Next(10)];
            return new string(chars);
        }

        JsonNode root = JsonNode.Parse(json)!;
        var nodes = new List<JsonNode>();
        Collect(root, nodes);
        JsonNode target = nodes[random.Next(nodes.Count)];
        // Draws 5 and 6 both reach the default branch, which gives array damage two chances in
        // seven.
        switch (random.Next(7))
        {
            case 0: Replace(target, null, remove: true); break;
            case 1: Replace(target, null, remove: false); break;
            case 2: Replace(target, JsonValue.Create(new[] { -1d, 0, 1, 2e9, -2e9, 1e7, -1e7, 0.5, 1e30, 65536 }[random.Next(10)])); break;
            case 3: Replace(target, JsonValue.Create(new[] { "", "zzz", "Boss", "Path", "TotalCount" }[random.Next(5)])); break;
            case 4: Replace(target, random.Next(2) == 0 ? new JsonObject() : new JsonArray()); break;
            default:
                if (target is JsonArray array && array.Count > 0)
                {
                    // Flood does nothing if the array is already that long. The other branch
                    // redraws its limit on each pass and leaves one entry or none.
                    if (random.Next(2) == 0) Flood(array, new[] { 2, 10, 10_000, 100_000 }[random.Next(4)]);
                    else while (array.Count > random.Next(2)) array.RemoveAt(array.Count - 1);
                }
                else Replace(target, null, remove: false);
                break;
        }
        return root.ToJsonString(Compact);
    }

    public static void Flood(JsonArray array, int copies)
    {
        // Needs a non-null first entry. It is kept as text because a JsonNode can have one parent,
        // so each copy must be parsed anew.
        string first = array[0]!.ToJsonString();
        while (array.Count < copies) array.Add(JsonNode.Parse(first));
    }

    private static void Collect(JsonNode node, List<JsonNode> into)
    {
        // JSON null is a C# null here, so null entries are skipped and cannot be picked.
        if (node.Parent is not null) into.Add(node);
        if (node is JsonObject o) foreach (var p in o) { if (p.Value is not null) Collect(p.Value, into); }
        else if (node is JsonArray a) foreach (var e in a) { if (e is not null) Collect(e, into); }
    }

    private static void Replace(JsonNode target, JsonNode? with, bool remove = false)
    {
        switch (target.Parent)
        {
            case JsonObject o:
                string name = target.GetPropertyName();
                if (remove) o.Remove(name);
                else o[name] = with;
                break;
            case JsonArray a:
                int index = target.GetElementIndex();
                if (remove) a.RemoveAt(index);
                else a[index] = with;
                break;
        }
    }
}
