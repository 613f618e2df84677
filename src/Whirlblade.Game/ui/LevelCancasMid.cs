using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.UI;

/// <summary>
/// One marker of the level progress bar. It spans from the bar's start to its point, so its icon,
/// pinned to its right end, sits where the stage begins.
/// </summary>
internal class LevelCancasMid : Behaviour
{
    internal RectTransform? selfRect;
    internal Image? imgMonster;

    /// <summary>Index 0 a monster stage, 1 a boss stage.</summary>
    internal Sprite?[] monsterSprites = new Sprite?[2];

    public void InitMonsterSprite(float width, GenPointKind kind)
    {
        if (selfRect is not null)
        {
            selfRect.AnchoredPosition = Vector2.Zero;
            Transform.LocalScale = Vector3.One;
            selfRect.SizeDelta = new Vector2(width, selfRect.SizeDelta.Y);
        }
        if (imgMonster is not null) imgMonster.Sprite = monsterSprites[kind == GenPointKind.Boss ? 1 : 0];
    }
}
