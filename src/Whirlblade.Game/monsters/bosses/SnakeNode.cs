using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.Tweening;

/// <summary>
/// A body node or the tail of the snake: replays the poses of the part ahead of it and hands its own on;
/// creates the next part once it has moved 0.8 of its length away from where it appeared.
/// </summary>
internal class SnakeNode : BossBase
{
    internal Sprite?[] nodeSprites = [];
    internal Sprite?[] outlineSprite = [];
    internal SpriteRenderer? comRenderer, selectedRenderer;
    internal SortingGroup? sortingGroup;
    public readonly Queue<PoseRecord> cTransforms = new();
    internal PoseRecord cTransform;
    internal SnakeNode? nextNode;
    internal Vector3 sourcePos;
    internal Func<SnakeNode?>? appendCallback;
    internal Action? destroyCallback;
    internal bool isAllowAppend;
    internal bool isTail;
    internal float scale = 1;
    internal Tween? mainTween;

    public void Setup(bool allowAppend, Func<SnakeNode?> append, Action destroy, int spriteIndex, int sortingOrder, int hp, float size)
    {
        isAllowAppend = allowAppend;
        appendCallback = append;
        destroyCallback = destroy;
        isTail = !allowAppend;
        blood = hp;
        if (comRenderer is not null && nodeSprites.Length > 0) comRenderer.Sprite = nodeSprites[Math.Clamp(spriteIndex, 0, nodeSprites.Length - 1)];
        if (selectedRenderer is not null && outlineSprite.Length > 0) selectedRenderer.Sprite = outlineSprite[Math.Clamp(spriteIndex, 0, outlineSprite.Length - 1)];
        SetBloodTxt();
        scale = size;
        Transform.LocalScale = new Vector3(size, size, 1);
        if (sortingGroup is not null) sortingGroup.SortingOrder = sortingOrder;
        sourcePos = Transform.Position;
    }

    /// <summary>Takes the oldest pose of the part ahead; a body node passes it on to the part behind.</summary>
    public void OnUpdate(Queue<PoseRecord> poses)
    {
        if (!poses.TryDequeue(out var pose)) return;
        cTransform = pose;
        Transform.Position = pose.position;
        Transform.Rotation = pose.rotation;
        if (isTail) return;
        // Poses are kept only while a part behind will read them.
        bool alive = nextNode.IsAlive();
        if (alive || isAllowAppend) cTransforms.Enqueue(pose);
        if (alive) nextNode!.OnUpdate(cTransforms);
        CheckAppend();
    }

    private void CheckAppend()
    {
        if (!isAllowAppend) return;
        if (Vector2.Distance(Transform.Position2D, new Vector2(sourcePos.X, sourcePos.Y)) > scale * SnakeBoss.APPEND_SHARE * SnakeBoss.OutlineHeight(selectedRenderer))
        {
            isAllowAppend = false;
            nextNode = appendCallback?.Invoke();
        }
    }

    public override void Available()
    {
        base.Available();
        SnakeBoss.Blink(selectedRenderer, ref mainTween);
    }

    public override void UnAvailable()
    {
        base.UnAvailable();
        SnakeBoss.StopBlink(selectedRenderer, ref mainTween);
    }

    /// <summary>A part's death is the chain's business, not the registry's.</summary>
    public override void Die(GameObject? source)
    {
        if (state == MonsterState.Deathing) return;
        destroyCallback?.Invoke();
        SetDieState();
        ShowDieEffect(source);
        BossFx.PlayDieSound();
        GameController.CameraShake();
        Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        mainTween?.Kill();
    }
}
