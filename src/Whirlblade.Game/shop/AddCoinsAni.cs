using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.Tweening;
using Whirlblade.Engine.UI;

/// <summary>
/// A burst of reward icons: they pop out around this object, spread, and fly to the target. With
/// crediting on, the burst's whole amount goes to the coin balance when its first icon lands, once.
/// Icons are pooled per kind; the timings run on real time, so a burst finishes under a stopped clock.
/// </summary>
internal class AddCoinsAni : Behaviour
{
    public const int MAX_ICONS = 30;
    public const float DEFAULT_RADIUS = 260f;
    public const float ICON_SIZE = 84f;
    public const float MAX_SPREAD_DELAY = 0.3f;
    public const float ARRIVAL_FADE = 0.1f;
    public const float COLLECT_SOUND_DELAY = 0.2f;

    // Sprite names of the icons, set with the template.
    internal string coinTemplate = "";
    internal string energyTemplate = "";
    internal string diamondTemplate = "";
    internal float InitRadius;
    internal float initDuration = 1f;
    internal float moveDuration = 1f;
    internal int InitCount = 10;
    internal int willAddCoins;

    internal Stack<Image> coins = null!;
    internal Stack<Image> energys = null!;
    internal Stack<Image> diamonds = null!;

    /// <summary>Icons made so far, all kinds: a burst reuses idle ones before it makes any.</summary>
    public int CreatedIcons { get; private set; }

    public void Init()
    {
        coins = new Stack<Image>();
        energys = new Stack<Image>();
        diamonds = new Stack<Image>();
    }

    public void Create(RewardKind kind, int count, Vector3 target, Action? callback, int showCount, bool isAddCoins, bool isMute)
    {
        willAddCoins = count;
        var burst = new Burst(isAddCoins ? count : 0);
        if (!isMute) AudioController.Instance?.PlaySound(SoundNames.CoinsAppear);
        if (count <= 0)
        {
            callback?.Invoke();
            return;
        }

        int icons = Math.Min(showCount == -1 ? count * 3 : showCount, MAX_ICONS);
        Stack<Image> pool = PoolOf(kind);
        for (int i = 0; i < icons; i++)
        {
            Image icon = pool.Count > 0 ? pool.Pop() : NewIcon(kind);
            Launch(icon, pool, target, burst, isAddCoins);
        }

        Tween.Sequence().SetUpdate(true).SetTarget(this).AppendInterval(moveDuration + COLLECT_SOUND_DELAY).AppendCallback(() =>
        {
            if (!isMute) AudioController.Instance?.PlaySound(SoundNames.CoinsCollect);
            // The callback may leave the scene, taking coins still in flight with it: what they carry is credited now.
            Credit(burst);
            callback?.Invoke();
        });
    }

    /// <summary>Credits what the latest burst has not credited yet.</summary>
    public void AddCoins()
    {
        if (willAddCoins == 0) return;
        PlayerDataManager.Instance.AddmGold(willAddCoins);
        willAddCoins = 0;
    }

    private void Launch(Image icon, Stack<Image> pool, Vector3 target, Burst burst, bool isAddCoins)
    {
        icon.Color = icon.Color with { A = 1f };
        icon.GameObject.SetActive(true);
        Transform t = icon.Transform;
        t.DoKill();
        t.LocalPosition = Vector3.Zero;
        t.LocalScale = Vector3.Zero;
        t.DoScale(1f, initDuration).SetUpdate(true);
        var spread = new Vector3(GameRandom.Shared.Range(-InitRadius, InitRadius), GameRandom.Shared.Range(-InitRadius / 3f, InitRadius / 3f), 0f);
        t.DoLocalMove(spread, initDuration).SetDelay(GameRandom.Shared.Range(0f, MAX_SPREAD_DELAY)).SetUpdate(true).OnComplete(() =>
            t.DoMove(target, moveDuration).SetUpdate(true).OnComplete(() => Land(icon, pool, burst, isAddCoins)));
    }

    private void Land(Image icon, Stack<Image> pool, Burst burst, bool isAddCoins)
    {
        icon.DoFade(0f, ARRIVAL_FADE).SetUpdate(true);
        icon.GameObject.SetActive(false);
        if (!pool.Contains(icon)) pool.Push(icon);
        if (isAddCoins) Credit(burst);
    }

    /// <summary>Credits a burst's coins once: by its first landing icon, or before its callback if none has landed.</summary>
    private void Credit(Burst burst)
    {
        if (burst.toCredit == 0) return;
        PlayerDataManager.Instance.AddmGold(burst.toCredit);
        // The latest burst's own amount is spent too, so AddCoins() cannot credit it again.
        if (willAddCoins == burst.toCredit) willAddCoins = 0;
        burst.toCredit = 0;
    }

    private Stack<Image> PoolOf(RewardKind kind) => kind switch
    {
        RewardKind.Energy => energys,
        RewardKind.Diamond => diamonds,
        _ => coins,
    };

    private Image NewIcon(RewardKind kind)
    {
        CreatedIcons++;
        string sprite = kind switch
        {
            RewardKind.Energy => energyTemplate,
            RewardKind.Diamond => diamondTemplate,
            _ => coinTemplate,
        };
        var go = UiLayout.Ui(sprite, Transform, DialogKit.CENTER, Vector2.Zero, new Vector2(ICON_SIZE, ICON_SIZE));
        var image = go.AddComponent<Image>();
        image.Sprite = DialogKit.Find(sprite);
        image.RaycastTarget = false;
        return image;
    }

    private sealed class Burst(int toCredit)
    {
        internal int toCredit = toCredit;
    }
}
