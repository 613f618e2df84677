/// <summary>The object tags the play scene's collisions tell apart.</summary>
internal static class Tags
{
    public const string PLAYER = "Player";
    public const string MONSTER = "Monster";
    public const string BOSS = "Boss";
    public const string PROP = "Prop";
    public const string KNIFE = "Knife";
}
