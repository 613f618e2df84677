using Core;
using Whirlblade.Engine;

/// <summary>Idle monsters by the name of their type; new ones come from "Prefabs/Monster/" + key.</summary>
internal sealed class ObjectPool : KeyedPool<MonsterBase>
{
    public const string MONSTER_TEMPLATE_PATH = "Prefabs/Monster/";

    private ObjectPool() : base(MONSTER_TEMPLATE_PATH)
    {
    }

    public static ObjectPool Instance => Runtime.Current.Services.GetOrAdd(static () => new ObjectPool());
}
