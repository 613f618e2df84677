/*
 * Takes level setup, progress and high-speed values from three bus events, subscribed in Awake and
 * dropped in OnDestroy. InitLevel lays out the bar from the terrain manager's stage kinds. The
 * warning methods are instead called directly with an onDone, which runs when the banner's tween
 * sequence completes, or after a delay of the same length when banner objects are missing. The
 * monster sequence is kept and replayed, while the boss sequence is built on each call.
 */
using System.Globalization;
using System.Numerics;
using Core;
using Core.Events;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.Tweening;
using Whirlblade.Engine.UI;

/// <summary>
/// The level HUD: the stage title, the progress bar with a marker per stage point, the flashing monster
/// and boss warnings the path logic waits on, and the high-speed gauge.
/// </summary>
internal class LevelCanvas : Behaviour, ILevelWarningBanner
{
    public const float WARNING_VOLUME = 0.7f;
    /// <summary>
    /// Equals the length of the MonsterBanner sequence: 1.5 + 0.5 + 1.5 + 0.25 s. Change both
    /// together, so the fallback without a banner keeps the same timing.
    /// </summary>
    public const float MONSTER_WARNING_TIME = 3.75f;
    /// <summary>
    /// Equals the boss sequence: 0.25 + 1.5 + 1.5 + 0.5 + 0.25 s; joined tweens add no time.
    /// </summary>
    public const float BOSS_WARNING_TIME = 4f;

    internal Text? txtLevel;
    internal Slider? levelProgressSlider;
    internal RectTransform? progressPointContainer;
    internal ObjectTemplate? levelProgressPoint;
    internal Image? endPoint;

    /// <summary>Index 0 a monster stage, 1 a boss stage.</summary>
    internal Sprite?[] monsterSprites = new Sprite?[2];
    internal CanvasGroup? monsterWarningGroup;
    internal RectTransform? monsterWarningRect;
    internal CanvasGroup? bossWarningGroup;
    internal RectTransform? bossWarningRect;
    internal CanvasGroup? bossWarningMargin;
    internal GameObject? highSpeed;
    internal Image? highSpeedProp;

    private EventCallback? onInit, onProgress, onHighSpeed;

    protected override void Awake()
    {
        onInit = e =>
        {
            var v = e.GetValue<MultiValue<int, int>>();
            InitLevel(v.v1);
        };
        onProgress = e => SetProgress(e.GetValue<float>());
        onHighSpeed = e => SetHighSpeed(e.GetValue<float>());
        var bus = AppConfig.EventDispatcher;
        bus.AddEventListener(EventType.INIT_LEVEL_TERRAIN, onInit, 0);
        bus.AddEventListener(EventType.UPDATE_TERRAIN_PROGRESS, onProgress, 0);
        bus.AddEventListener(EventType.UPDATE_HIGH_SPEED, onHighSpeed, 0);
        highSpeed?.SetActive(false);
        monsterWarningGroup?.GameObject.SetActive(false);
        bossWarningRect?.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        var bus = AppConfig.EventDispatcher;
        bus.RemoveEventListener(EventType.INIT_LEVEL_TERRAIN, onInit);
        bus.RemoveEventListener(EventType.UPDATE_TERRAIN_PROGRESS, onProgress);
        bus.RemoveEventListener(EventType.UPDATE_HIGH_SPEED, onHighSpeed);
        // A kept banner is never killed by its own end.
        monsterBanner?.Kill();
    }

    public void InitLevel(int level)
    {
        if (txtLevel is not null) txtLevel.Value = "Stage " + level.ToString(CultureInfo.InvariantCulture);
        levelProgressSlider?.SetValueWithoutNotify(0);
        var terrain = TerrainCreateManager.Instance;
        if (terrain is null) return;
        var kinds = terrain.GetWarningPointTypeByIndex();
        float width = progressPointContainer?.Rect.Width ?? 0;
        for (int i = 0; i < kinds.Count; i++)
        {
            var kind = kinds[i];
            // The last point gets no marker of its own; its kind picks the icon at the bar's end,
            // and anything but Boss uses the monster sprite.
            if (i == kinds.Count - 1)
            {
                if (endPoint is not null) endPoint.Sprite = monsterSprites[kind == GenPointKind.Boss ? 1 : 0];
                break;
            }
            if (kind == GenPointKind.None) continue;
            float p = terrain.GetPercentByIndex(i);
            // Written as a negated test so that NaN is skipped too, along with points at or past
            // the bar's end.
            if (!(p < 1) || levelProgressPoint is null || progressPointContainer is null) continue;
            var marker = EngineObject.Instantiate(levelProgressPoint, progressPointContainer.Transform).GetComponent<LevelCancasMid>();
            // The marker's width places its icon: a point at 0.25 on a 400-wide bar gives a marker
            // 100 wide.
            marker?.InitMonsterSprite(p * width, kind);
        }
    }

    public void SetProgress(float v) => levelProgressSlider?.SetValueWithoutNotify(v);

    public void SetHighSpeed(float v)
    {
        // Zero or less hides the whole gauge; any positive value shows it and becomes the fill.
        highSpeed?.SetActive(v > 0);
        if (highSpeedProp is not null) highSpeedProp.FillAmount = v;
    }

    public void ShowMonsterWarning(Action onDone)
    {
        AudioController.Instance?.PlaySound(SoundNames.Warning, WARNING_VOLUME);
        var group = monsterWarningGroup;
        var rect = monsterWarningRect;
        if (group is null || rect is null)
        {
            // The caller still gets its onDone without a banner, so logic waiting on the warning
            // can go on.
            Invoke(onDone, MONSTER_WARNING_TIME);
            return;
        }
        group.GameObject.SetActive(true);
        // Every banner plays from the same values, so the sequence made for the first one is rewound
        // for the next; only one shown while another still runs gets a sequence of its own.
        if (monsterBanner is { IsActive: true, IsComplete: true })
        {
            // Set before the replay, because the shared end handler reads this field when the
            // sequence completes.
            monsterBannerDone = onDone;
            monsterBanner.Replay();
        }
        else if (monsterBanner is not { IsActive: true })
        {
            monsterBannerDone = onDone;
            // Reads the callback from the field rather than capturing onDone, so one handler
            // serves every replay with that replay's own callback.
            monsterBannerEnded ??= () =>
            {
                HideMonsterWarning();
                var done = monsterBannerDone;
                // Cleared before the call, so if done stores a new callback by showing another
                // warning, it is not wiped afterwards.
                monsterBannerDone = null;
                done?.Invoke();
            };
            // Auto-kill is off so the finished sequence stays active and can be replayed.
            monsterBanner = MonsterBanner(group).SetAutoKill(false).OnComplete(monsterBannerEnded);
        }
        else
        {
            // The kept banner is still running, so this one captures its own onDone and leaves the
            // field to the other.
            MonsterBanner(group).OnComplete(() =>
            {
                HideMonsterWarning();
                onDone();
            });
        }
    }

    private Sequence? monsterBanner;
    private Action? monsterBannerDone, monsterBannerEnded, resetMonsterWarning;

    private Sequence MonsterBanner(CanvasGroup group)
    {
        resetMonsterWarning ??= ResetMonsterWarning;
        var s = Tween.Sequence();
        s.AppendCallback(resetMonsterWarning);
        s.Append(group.DoFade(0.5f, 0.5f).SetLoops(3, LoopType.Yoyo));
        // Three yoyo legs run 0.75, 0.5, 0.75, 0.5, so alpha ends low and is put back to 0.75 for
        // the pause.
        s.AppendCallback(resetMonsterWarning);
        s.AppendInterval(0.5f);
        s.Append(group.DoFade(0.5f, 0.5f).SetLoops(3, LoopType.Yoyo));
        s.AppendCallback(resetMonsterWarning);
        s.Append(group.DoFade(0f, 0.25f).SetEase(Ease.InSine));
        return s;
    }

    private void ResetMonsterWarning()
    {
        // The null-forgiving marks hold because the banner is built only after ShowMonsterWarning
        // has checked both objects.
        monsterWarningRect!.Transform.LocalScale = Vector3.One;
        monsterWarningGroup!.Alpha = 0.75f;
    }

    private void HideMonsterWarning()
    {
        monsterWarningGroup!.GameObject.SetActive(false);
        ResetMonsterWarning();
    }

    public void ShowBossWarning(Action onDone)
    {
        AudioController.Instance?.PlaySound(SoundNames.Warning, WARNING_VOLUME);
        var rect = bossWarningRect;
        var group = bossWarningGroup;
        var margin = bossWarningMargin;
        if (rect is null || group is null || margin is null)
        {
            Invoke(onDone, BOSS_WARNING_TIME);
            return;
        }
        rect.GameObject.SetActive(true);
        group.GameObject.SetActive(true);
        var s = Tween.Sequence();
        s.AppendCallback(() =>
        {
            rect.Transform.LocalScale = Vector3.One;
            group.Alpha = 0;
            margin.Alpha = 0;
        });
        s.Append(group.DoFade(0.75f, 0.25f));
        s.Join(margin.DoFade(0.75f, 0.25f));
        // Appended, not joined: the margin pulses first and the group only after it. Each ends its
        // three legs at 0.5, where the closing fade begins.
        s.Append(margin.DoFade(0.5f, 0.5f).SetLoops(3, LoopType.Yoyo));
        s.Append(group.DoFade(0.5f, 0.5f).SetLoops(3, LoopType.Yoyo));
        s.AppendInterval(0.5f);
        s.Append(margin.DoFade(0f, 0.25f).SetEase(Ease.InOutCubic));
        s.Join(group.DoFade(0f, 0.25f).SetEase(Ease.InOutCubic));
        s.OnComplete(() =>
        {
            rect.GameObject.SetActive(false);
            rect.Transform.LocalScale = Vector3.One;
            group.Alpha = 0;
            margin.Alpha = 0;
            // Runs last, once the banner is hidden and reset, so a warning started from the
            // callback is not switched off by this cleanup.
            onDone();
        });
    }
}
