using System.Text.Json;
using System.Text.Json.Serialization;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;

/// <summary>
/// Sprite lists of the data assets, stored as sprite names and read as the atlas's sprites
/// ("Sprites/" + name). A name the atlas lacks reads as an empty entry, so indices keep their meaning.
/// </summary>
public sealed class SpriteListConverter : JsonConverter<List<Sprite?>>
{
    public const string SPRITE_FOLDER = "Sprites/";

    public override List<Sprite?> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("A sprite list must be an array of sprite names.");
        var sprites = new List<Sprite?>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType == JsonTokenType.Null)
            {
                sprites.Add(null);
                continue;
            }
            if (reader.TokenType != JsonTokenType.String) throw new JsonException("A sprite list must hold sprite names.");
            sprites.Add(Find(reader.GetString()!));
        }
        return sprites;
    }

    public override void Write(Utf8JsonWriter writer, List<Sprite?> value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var sprite in value)
        {
            if (sprite is null) writer.WriteNullValue();
            else writer.WriteStringValue(sprite.Name);
        }
        writer.WriteEndArray();
    }

    public static Sprite? Find(string name)
    {
        // The atlas loader joins the resources with the render system; make sure it exists.
        RenderSystem.Of(Runtime.Current);
        return Resources.Load<Sprite>(SPRITE_FOLDER + name);
    }
}
