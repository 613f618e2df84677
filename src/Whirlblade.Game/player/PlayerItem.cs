using System.Numerics;
using Core;
using Core.Events;
using Whirlblade.Engine;
using Whirlblade.Engine.Physics;
using Whirlblade.Engine.Tweening;

/// <summary>
/// The hero: a head disc carrying two counter-turning knife rings. Steered by touch in play, grows its
/// outer ring with picked-up knives, boosts from props, dies on contact and may be revived.
/// </summary>
public class PlayerItem : Behaviour
{
    public const float SINGLE_HIGH_SPEED_TIME = 5f;
    public const float START_MARGIN_RADIUS = 2.05f;
    public const float START_INSIDE_RADIUS = 1.3f;
    public const float MARGIN_ADDED_RADIUS = KnifeRing.MARGIN_ADDED_RADIUS;
    public const float LIGHTNING_SKILL_TIME = 2f;
    public const float ROTATE_SPEED = 300f;
    public const float HIGH_SPEED_RATE = 1.5f;
    public const float UNRIVALLED_TIME = 2f;
    public const float MARGIN_KNIFE_SPEED = 4f;
    public const float INSIDE_KNIFE_SPEED = 3f;
    public const string PLAY_SCENE = "TerrainScene";
    public const float LIGHTNING_RADIUS = 6f;
    public const float LIGHTNING_STRIKE_DELAY = 0.5f;
    public const float LIGHTNING_LINE_TIME = 0.2f;
    public const string MONSTER_TAG = "Monster";

    public Transform? marginKnivesTransform;
    public Transform? insideKnivesTransform;
    public PlayerCollider? playerCollider;
    public GameObject? marginSpeed;
    public GameObject? insideSpeed;
    public HeroLook? look;
    public Transform? lightLast;
    public HeroLoadout player = new();

    public SkillType playerSkillType;
    public KnifeEffectType marginKnifeEffect;
    public KnifeEffectType insideKnifeEffect;
    public readonly List<KnifeItem> marginKnives = new();
    public readonly List<KnifeItem> insideKnives = new();
    public PlayerMovement? playerMovement;
    public float marginRadius = START_MARGIN_RADIUS;
    public float insideRadius = START_INSIDE_RADIUS;
    public bool isGameOver;
    public float highSpeedTime;
    public float unrivalledTime;
    public float rotateSpeed = ROTATE_SPEED;
    public float rotateSpeedRate = 1f;
    public bool isHaveInsideKnife;
    public int lightningTag;
    public float skillTime;
    public bool isHaveSkill;
    public bool isChangingHero;
    public Sequence? unrivalledSequence;
    public LightningBuff? lightning;

    private int heroId;
    private EventCallback? winAnimationHandler;
    private Action? strikeLightning;
    private readonly List<Collider2D> lightningCandidates = new();

    public int HeroId => heroId;

    protected override void Awake()
    {
        winAnimationHandler = _ => PlayWinExit();
        AppConfig.EventDispatcher.AddEventListener(EventType.PLAYER_WIN_ANIMATION, winAnimationHandler, 0);
        playerMovement = GetComponent<PlayerMovement>();
        look ??= GetComponent<HeroLook>();
        CollectKnives(marginKnivesTransform, marginKnives);
        CollectKnives(insideKnivesTransform, insideKnives);
    }

    private static void CollectKnives(Transform? pivot, List<KnifeItem> into)
    {
        into.Clear();
        if (pivot is null) return;
        for (int i = 0; i < pivot.ChildCount; i++)
        {
            var knife = pivot.GetChild(i).GetComponent<KnifeItem>();
            if (knife is not null) into.Add(knife);
        }
    }

    protected override void OnDestroy()
    {
        // Endless and never auto-killed: it would outlive the level otherwise.
        unrivalledSequence?.Kill();
        unrivalledSequence = null;
        if (winAnimationHandler is not null)
            AppConfig.EventDispatcher.RemoveEventListener(EventType.PLAYER_WIN_ANIMATION, winAnimationHandler);
    }

    protected override void Start()
    {
        marginRadius = START_MARGIN_RADIUS;
        insideRadius = START_INSIDE_RADIUS;
        var stats = PlayerDataManager.Instance;
        var prefs = Runtime.Current.PlatformPrefs;
        prefs.SetInt("LevelAdReviveTime", 0);
        prefs.SetInt("LevelReviveDiamondCount", 10);
        prefs.SetInt("LevelReviveTime", 0);

        unrivalledSequence = BuildBlink(-1).SetAutoKill(false).Pause();

        heroId = Math.Clamp(stats.MWeaponTwoId, 0, 100);
        look?.ShowHero(heroId);
        isHaveInsideKnife = stats.MWeaponTwoId > 0;

        bool inPlay = SceneManager.ActiveSceneName == PLAY_SCENE;
        SetupSkill(heroId);
        SetSpeedVisuals(false);

        playerCollider?.Init(OnHeroHit, ShowHighSpeedModel, this, playerMovement);
        if (playerMovement is not null) playerMovement.myIsCanMovement = false;
        OpenRings(1f, () =>
        {
            if (inPlay && playerMovement is not null) playerMovement.myIsCanMovement = true;
        });

        SetupRingKnives(marginKnives, KnifeType.Margin, stats.MWeaponOneDamage, marginKnifeEffect, marginRadius);
        if (isHaveInsideKnife)
        {
            SetupRingKnives(insideKnives, KnifeType.Inside, stats.MWeaponTwoDamage, insideKnifeEffect, insideRadius);
        }
        else
        {
            foreach (var k in insideKnives) Destroy(k.GameObject);
            insideKnives.Clear();
            insideKnivesTransform?.GameObject.SetActive(false);
        }
    }

    /// <summary>The skill of hero <paramref name="id"/> (already clamped): fire knives for 2, the timed lightning for 3.</summary>
    public void SetupSkill(int id)
    {
        playerSkillType = SkillType.None;
        marginKnifeEffect = insideKnifeEffect = KnifeEffectType.None;
        isHaveSkill = false;
        switch (id)
        {
            case 2:
                playerSkillType = SkillType.Fire;
                marginKnifeEffect = KnifeEffectType.Fire;
                break;
            case 3:
                playerSkillType = SkillType.Lightning;
                skillTime = LIGHTNING_SKILL_TIME;
                isHaveSkill = true;
                lightning ??= EffectPlayer.Instance.ShowLightningEffect(Transform, null, false);
                lightning.GameObject.SetActive(false);
                break;
        }
    }

    private void SetupRingKnives(List<KnifeItem> ring, KnifeType type, int damage, KnifeEffectType effect, float radius)
    {
        for (int i = 0; i < ring.Count; i++)
        {
            var record = new Knife
            {
                id = heroId,
                knifeType = type,
                damage = damage,
                speed = type == KnifeType.Margin ? MARGIN_KNIFE_SPEED : INSIDE_KNIFE_SPEED,
            };
            ring[i].InitKnife(this, record, effect);
            ring[i].InitMove(KnifeRing.SlotPosition(i, ring.Count, radius), KnifeRing.SlotAngle(i, ring.Count), false);
        }
    }

    public void AddKnife(KnifeItem knife)
    {
        knife.Transform.SetParent(marginKnivesTransform);
        var record = new Knife
        {
            id = Math.Clamp(heroId, 0, 100),
            knifeType = KnifeType.Margin,
            damage = PlayerDataManager.Instance.MWeaponOneDamage,
            speed = MARGIN_KNIFE_SPEED,
        };
        knife.InitKnife(this, record, KnifeEffectType.None);
        knife.UnActivateKnife();
        marginKnives.Add(knife);
        marginRadius = KnifeRing.GrownRadius(marginRadius, marginKnives.Count);
        if (marginSpeed is not null) marginSpeed.Transform.LocalScale = new Vector3(marginRadius / START_MARGIN_RADIUS);
        LayoutRing(marginKnives, marginRadius);
    }

    public void AddInsideKnife(KnifeItem knife)
    {
        isHaveInsideKnife = true;
        insideKnivesTransform?.GameObject.SetActive(true);
        knife.Transform.SetParent(insideKnivesTransform);
        var record = new Knife { id = 0, knifeType = KnifeType.Inside, damage = PlayerDataManager.Instance.MWeaponTwoDamage, speed = INSIDE_KNIFE_SPEED };
        knife.InitKnife(this, record, KnifeEffectType.None);
        insideKnives.Add(knife);
        LayoutRing(insideKnives, insideRadius);
    }

    private static void LayoutRing(List<KnifeItem> ring, float radius)
    {
        for (int i = 0; i < ring.Count; i++)
            ring[i].InitMove(KnifeRing.SlotPosition(i, ring.Count, radius), KnifeRing.SlotAngle(i, ring.Count), ring[i].IsAddingKnife);
    }

    protected override void Update()
    {
        if (isGameOver) return;
        float turn = KnifeRing.OuterTurn(Time.TimeScale, rotateSpeed, rotateSpeedRate, Time.DeltaTime);
        if (marginKnivesTransform is not null) marginKnivesTransform.LocalRotation += turn;
        if (insideKnivesTransform is not null) insideKnivesTransform.LocalRotation -= turn;
    }

    protected override void FixedUpdate()
    {
        if (isGameOver) return;
        float dt = Time.FixedDeltaTime;
        playerMovement?.Movement();
        if (highSpeedTime > 0)
        {
            highSpeedTime -= dt;
            EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.UPDATE_HIGH_SPEED, highSpeedTime / SINGLE_HIGH_SPEED_TIME);
            if (highSpeedTime <= 0)
            {
                highSpeedTime = 0;
                rotateSpeedRate = 1f;
                EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.UPDATE_HIGH_SPEED, 0f);
                SetSpeedVisuals(false);
            }
        }
        if (unrivalledTime > 0)
        {
            unrivalledTime -= dt;
            if (unrivalledTime <= 0)
            {
                unrivalledTime = 0;
                unrivalledSequence?.Pause();
                look?.SetHeadAlpha(1f);
            }
        }
        if (isHaveSkill)
        {
            if (skillTime <= 0) ChargeLightning();
            else skillTime -= dt;
        }
    }

    /// <summary>Shows the charge and strikes half a second later.</summary>
    public void ChargeLightning()
    {
        if (playerSkillType != SkillType.Lightning) return;
        skillTime = LIGHTNING_SKILL_TIME;
        lightning?.GameObject.SetActive(true);
        strikeLightning ??= StrikeLightning;
        Scheduler.Schedule(LIGHTNING_STRIKE_DELAY, strikeLightning, this);
    }

    /// <summary>
    /// Offers a new chain to the monsters in range in random order; the first to take it is struck. With
    /// none the charge stays shown and the countdown runs on.
    /// </summary>
    public void StrikeLightning()
    {
        if (isGameOver) return;
        lightningCandidates.Clear();
        Physics2D.OverlapCircleAll(Transform.Position2D, LIGHTNING_RADIUS, lightningCandidates, LayerMask.Everything);
        CollectionUtils.Shuffle(lightningCandidates);
        int damage = PlayerDataManager.Instance.MWeaponOneDamage;
        for (int i = 0; i < lightningCandidates.Count; i++)
        {
            var candidate = lightningCandidates[i];
            if (!candidate.GameObject.CompareTag(MONSTER_TAG)) continue;
            lightningTag++;
            var monster = candidate.GameObject.GetComponent<MonsterBase>();
            if (monster is null || !monster.TryLightning(lightningTag, damage, 1)) continue;
            lightning?.GameObject.SetActive(false);
            skillTime = LIGHTNING_SKILL_TIME;
            UVChainLightning.Instance?.ShowLightning(Transform, monster.Transform, LIGHTNING_LINE_TIME);
            break;
        }
        lightningCandidates.Clear();
    }

    public void ShowHighSpeedModel()
    {
        if (isGameOver) return;
        highSpeedTime = SINGLE_HIGH_SPEED_TIME;
        marginSpeed?.SetActive(true);
        insideSpeed?.SetActive(isHaveInsideKnife);
        rotateSpeedRate = HIGH_SPEED_RATE;
    }

    private void SetSpeedVisuals(bool shown)
    {
        marginSpeed?.SetActive(shown);
        insideSpeed?.SetActive(shown);
    }

    public void OnHeroHit()
    {
        if (isGameOver || unrivalledTime > 0) return;
        isGameOver = true;
        SetSpeedVisuals(false);
        EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.GAME_END);
        EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.BG_MOVE_PAUSE);
        MonsterManager.Instance?.PauseMonster();
        CollapseRings(0f, null);
        Transform.DoScaleX(1.2f, 0.8f).SetEase(Ease.OutCubic);
        Transform.DoScaleY(1.3f, 0.8f).SetEase(Ease.InQuart).OnComplete(FinishDeath);
    }

    private void FinishDeath()
    {
        Transform.LocalScale = Vector3.Zero;
        look?.ShowDeath(Transform.Position);
        Invoke(() => EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.GAME_LOSE), 1.2f);
    }

    public void Revive()
    {
        playerCollider?.ResetCollider();
        Transform.LocalScale = Vector3.Zero;
        unrivalledSequence?.Play();
        unrivalledTime = UNRIVALLED_TIME;
        look?.ShowRevive(Transform.Position);
        Transform.DoScale(1f, 0.3f).SetEase(Ease.OutBack).OnComplete(() =>
        {
            isGameOver = false;
            EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.BG_MOVE_PLAY);
            EventHub.DispatchEvent(AppConfig.EventDispatcher, EventType.GAME_CONTINUE);
            OpenRings(0.5f, null);
        });
    }

    public void GameContinue() => isGameOver = false;

    public void StopSkill() => isHaveSkill = false;

    public void OpenRings(float duration, Action? onOpened)
    {
        if (marginKnivesTransform is null || insideKnivesTransform is null) return;
        marginKnivesTransform.GameObject.SetActive(true);
        insideKnivesTransform.GameObject.SetActive(isHaveInsideKnife);
        marginKnivesTransform.LocalScale = new Vector3(0.1f);
        insideKnivesTransform.LocalScale = new Vector3(0.1f);
        marginKnivesTransform.DoScale(1f, duration);
        insideKnivesTransform.DoScale(1f, duration).OnComplete(onOpened);
    }

    public void CollapseRings(float duration, Action? onCollapsed)
    {
        if (marginKnivesTransform is null || insideKnivesTransform is null) return;
        var outer = marginKnivesTransform;
        var inner = insideKnivesTransform;
        outer.DoScale(0.1f, duration).OnComplete(() => outer.GameObject.SetActive(false));
        inner.DoScale(0.1f, duration).OnComplete(() =>
        {
            inner.GameObject.SetActive(false);
            onCollapsed?.Invoke();
        });
    }

    public bool ChangeHeroAble() => !isChangingHero;

    /// <summary>Home screen: shrinks the hero, swaps head and knives to <paramref name="id"/>, grows it back.</summary>
    public void ChangeHero(int id)
    {
        isChangingHero = true;
        var swap = Tween.Sequence();
        swap.Append(Transform.DoScale(0.1f, 0.3f));
        swap.AppendCallback(() =>
        {
            look?.ShowHero(id);
            foreach (var knife in insideKnives) knife.ChangeKnifeSprite(id, false);
            foreach (var knife in marginKnives) knife.ChangeKnifeSprite(id, true);
        });
        swap.Append(Transform.DoScale(1f, 0.3f));
        if (insideKnivesTransform is not null) swap.Append(insideKnivesTransform.DoScale(1f, 0.3f).SetEase(Ease.OutBack));
        swap.OnComplete(() => isChangingHero = false);
    }

    /// <summary>Home screen take-off when a game starts.</summary>
    public void MoveToUp()
    {
        CollapseRings(0.3f, null);
        look?.PlayFlyEnter();
        float exitY = CameraView.TopRight.Y + 12.5f;
        Transform.DoMove(new Vector3(0, 0, 10), 0.2f).OnComplete(() =>
        {
            lightLast?.DoScaleY(1f, 0.3f);
            Transform.DoMoveY(exitY, 0.5f).SetEase(Ease.InCubic);
        });
    }

    public void MoveToMid() => Transform.DoLocalMove(Vector3.Zero, 1f);

    public void UpgradeHero()
    {
        marginKnivesTransform?.GameObject.SetActive(false);
        insideKnivesTransform?.GameObject.SetActive(true);
        look?.SetHeadAlpha(1f);
    }

    public void UpgradeMargin()
    {
        marginKnivesTransform?.GameObject.SetActive(true);
        insideKnivesTransform?.GameObject.SetActive(false);
        look?.SetHeadAlpha(0.3f);
    }

    /// <summary>Tutorial: drop to the start and bob until the player touches the hero.</summary>
    public void StartNewbieGuideMove()
    {
        Transform.DoLocalMoveY(-7f, 0.3f).OnComplete(() =>
            Transform.DoLocalMoveY(-4.5f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo));
    }

    public void StopNewbieGuideMove()
    {
        Transform.DoKill();
        if (playerMovement is not null) playerMovement.myIsCanMovement = true;
    }

    private Sequence BuildBlink(int loops)
    {
        var blink = Tween.Sequence();
        if (look is not null)
        {
            blink.Append(look.FadeHead(0.3f, 0.3f));
            blink.Append(look.FadeHead(1f, 0.3f));
        }
        else blink.AppendInterval(0.6f);
        return blink.SetLoops(loops);
    }

    public void ShowReviveAnimation() => BuildBlink(3).Play();

    /// <summary>The win exit: line up on the path's last heading, turn to it and fly off screen.</summary>
    public void PlayWinExit()
    {
        isGameOver = true;
        SetSpeedVisuals(false);
        CollapseRings(0.5f, null);
        var movePos = TerrainCreateManager.Instance?.movePos;
        Vector2 topRight = CameraView.TopRight, bottomLeft = CameraView.BottomLeft;
        Vector2 d = Vector2.Zero;
        if (movePos is { Length: >= 2 })
        {
            var delta = movePos[^2] - movePos[^1];
            var flat = new Vector2(delta.X, delta.Y);
            if (flat.LengthSquared() > 0) d = Vector2.Normalize(flat);
        }
        var (lineUp, turn, exit) = WinExitPlan(d, Transform.LocalPosition, topRight, bottomLeft);
        Transform.DoLocalMove(lineUp, 0.5f).OnComplete(() =>
        {
            Transform.DoLocalRotate(-turn, 0.3f);
            Invoke(() =>
            {
                lightLast?.DoScaleY(1f, 0.3f);
                look?.PlayFlyEnter();
                Transform.DoLocalMove(exit, 0.5f).SetEase(Ease.InCubic);
            }, 0.3f);
        });
    }

    /// <summary>Line-up point, turn angle and exit point of the win flight for the path's last heading d.</summary>
    public static (Vector3 lineUp, float turn, Vector3 exit) WinExitPlan(Vector2 d, Vector3 local, Vector2 topRight, Vector2 bottomLeft)
    {
        if (d.X > 0.5f) return (new Vector3(MathF.Min(local.X, 0.19f), 0, 0), 90, new Vector3(topRight.X + 12.5f, 0, 0));
        if (d.X < -0.5f) return (new Vector3(MathF.Max(local.X, -0.19f), 0, 0), 270, new Vector3(bottomLeft.X - 12.5f, 0, 0));
        if (d.Y > 0.5f) return (new Vector3(0, MathF.Min(local.Y, 4), 0), 0, new Vector3(0, topRight.Y + 12.5f, 0));
        if (d.Y < -0.5f) return (new Vector3(0, MathF.Max(local.Y, -4), 0), 180, new Vector3(0, topRight.Y - 12.5f, 0));
        return (local, 0, local);
    }
}
