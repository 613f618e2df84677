/// <summary>The stage sprite names of one monster or boss type, lowest stage first, as the catalogue stores them.</summary>
public sealed class MonsterSpriteNames
{
    public string name = "";
    public List<string> sprite = [];
}
