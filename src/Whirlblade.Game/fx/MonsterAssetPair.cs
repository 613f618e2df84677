using Whirlblade.Engine.Rendering;

/// <summary>The stage sprites of one monster or boss type, lowest stage first.</summary>
internal class MonsterAssetPair
{
    internal string name = "";
    internal List<Sprite?> sprite = [];
}
