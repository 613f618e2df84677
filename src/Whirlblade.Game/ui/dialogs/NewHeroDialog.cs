/*
 * Shows the newly unlocked hero and, once dismissed, hands over to whatever the context names as
 * next. Show picks the sprite and starts the entrance tweens. The button and the back key both go
 * through Get, which closes the dialog and passes OnCloseAction along as the close callback.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Tweening;
using Whirlblade.Engine.UI;

/// <summary>Announces the hero a won level has unlocked, before the win dialog.</summary>
internal class NewHeroDialog : Dialog<NewHeroContext>
{
    public const string NAME = "NewHeroDialog";
    public const float TITLE_START_Y = 600f;

    internal RectTransform? titleRectTransform;
    internal Image? lightImage;
    internal Image? heroImage;
    internal AnimatedButton? getButton;

    private Action? onGet;

    public static void ShowDialog(int heroId, int currentLevel, int coinCount, Action? reloadCallback, Action? OnCloseAction) =>
        DialogFactory.ShowDialogWithContext(NAME, new NewHeroContext(heroId, currentLevel, coinCount, reloadCallback, OnCloseAction));

    public override void Show()
    {
        isShowAnimation = false;
        base.Show();
        int id = dialogContext?.heroId ?? 1;
        // Hero ids start at 1 and sprite indexes at 0, so hero 2 takes index 1. Without a context,
        // hero 1 is shown.
        if (heroImage is not null) heroImage.Sprite = GameAssetManager.Instance.GetNewHeroSprite(id - 1);
        Entrance();
    }

    private void Entrance()
    {
        if (lightImage is not null) lightImage.Color = lightImage.Color with { A = 0 };
        if (heroImage is not null) heroImage.Transform.LocalScale = Vector3.Zero;
        if (getButton is not null) getButton.Transform.LocalScale = Vector3.Zero;
        if (titleRectTransform is not null) titleRectTransform.AnchoredPosition = new Vector2(0, TITLE_START_Y);
        // Insert places each tween at an absolute time, so they overlap: title 0 to 0.5, light 0.3
        // to 0.8, hero 0.6 to 1.2, button 0.8 to 1.2.
        var s = Tween.Sequence().SetTarget(this);
        if (titleRectTransform is not null) s.Insert(0f, titleRectTransform.Transform.DoLocalMoveY(0f, 0.5f).SetEase(Ease.OutBack));
        if (lightImage is not null) s.Insert(0.3f, lightImage.DoFade(1f, 0.5f));
        if (heroImage is not null) s.Insert(0.6f, heroImage.Transform.DoScale(1f, 0.6f).SetEase(Ease.OutQuart));
        if (getButton is not null) s.Insert(0.8f, getButton.Transform.DoScale(1f, 0.4f).SetEase(Ease.OutBack));
    }

    protected override void OnEnable()
    {
        // The delegate is kept so that OnDisable removes the very instance added here.
        onGet ??= Get;
        getButton?.onClick.AddListener(onGet);
    }

    protected override void OnDisable() => getButton?.onClick.RemoveListener(onGet!);

    public void Get()
    {
        // Without this check, a second press during closing would hand over OnCloseAction again.
        if (IsClosing) return;
        Close(dialogContext?.OnCloseAction);
    }

    /// <summary>The back key acts like the button.</summary>
    public override bool HandleBackKey()
    {
        Get();
        return true;
    }
}
