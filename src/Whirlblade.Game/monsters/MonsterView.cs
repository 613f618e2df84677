using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;

/// <summary>The body and shadow sprites of a monster and its stage sprites, lowest stage first.</summary>
public class MonsterView : Behaviour
{
    public SpriteRenderer? body;
    public SpriteRenderer? shadow;
    public Sprite?[] sprites = [];

    public void ShowStage(int stage)
    {
        if (sprites.Length == 0) return;
        var sprite = sprites[Math.Clamp(stage, 0, sprites.Length - 1)];
        if (body is not null) body.Sprite = sprite;
        if (shadow is not null) shadow.Sprite = sprite;
    }
}
