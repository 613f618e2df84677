using Whirlblade.Engine.Rendering;

/// <summary>The stage sprites of one monster or boss type, lowest stage first.</summary>
public class MonsterAssetPair
{
    public string name = "";
    public List<Sprite?> sprite = [];
}
