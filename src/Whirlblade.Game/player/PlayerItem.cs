using Core;
using Core.Events;
using Whirlblade.Engine;

/// <summary>
/// The hero: a head disc carrying two counter-turning knife rings. Steered by touch in play, grows its
/// outer ring with picked-up knives, boosts from props, dies on contact and may be revived. Each of
/// those jobs is a part of its own; this component wires them to the hero's lifecycle and keeps the
/// operations other objects call.
/// </summary>
public class PlayerItem : Behaviour
{
    public const float START_MARGIN_RADIUS = 2.05f;
    public const float START_INSIDE_RADIUS = 1.3f;
    public const float MARGIN_ADDED_RADIUS = KnifeRing.MARGIN_ADDED_RADIUS;
    public const string PLAY_SCENE = "TerrainScene";
    /// <summary>How far past the view's edge the exit flights end.</summary>
    public const float EXIT_MARGIN = 12.5f;

    internal PlayerCollider? playerCollider;
    internal PlayerMovement? playerMovement;
    internal HeroLook? look;
    internal Transform? lightLast;
    internal HeroLoadout player = new();

    /// <summary>True while dead, while winning, and during the revive pop: the rings and timers stand still.</summary>
    internal bool isGameOver;

    private int heroId;
    private EventCallback? winAnimationHandler;

    public PlayerItem()
    {
        Rings = new HeroRings(this);
        Boost = new HeroSpeedBoost(Rings);
        Invulnerability = new HeroInvulnerability(this);
        Skill = new HeroSkill(this);
        Life = new HeroLife(this);
        Home = new HeroHomeMoves(this);
        Tutorial = new HeroTutorialMoves(this);
        WinExit = new HeroWinExit(this);
    }

    public HeroRings Rings { get; }
    public HeroSpeedBoost Boost { get; }
    public HeroInvulnerability Invulnerability { get; }
    public HeroSkill Skill { get; }
    public HeroLife Life { get; }
    public HeroHomeMoves Home { get; }
    public HeroTutorialMoves Tutorial { get; }
    public HeroWinExit WinExit { get; }

    public int HeroId => heroId;

    protected override void Awake()
    {
        winAnimationHandler = _ => WinExit.PlayWinExit();
        AppConfig.EventDispatcher.AddEventListener(EventType.PLAYER_WIN_ANIMATION, winAnimationHandler, 0);
        playerMovement = GetComponent<PlayerMovement>();
        look ??= GetComponent<HeroLook>();
        Rings.CollectKnives();
    }

    protected override void OnDestroy()
    {
        // Leaving the scene during the death's slow-down must not leave the game slowed.
        Life.RestoreTimeScale();
        Invulnerability.KillBlink();
        if (winAnimationHandler is not null)
            AppConfig.EventDispatcher.RemoveEventListener(EventType.PLAYER_WIN_ANIMATION, winAnimationHandler);
    }

    protected override void Start()
    {
        var stats = PlayerDataManager.Instance;
        LevelReviveCounters.Reset(Runtime.Current.PlatformPrefs);

        Invulnerability.BuildBlink();

        heroId = Math.Clamp(stats.MWeaponTwoId, 0, 100);
        look?.ShowHero(heroId);
        bool haveInside = stats.MWeaponTwoId > 0;
        Rings.isHaveInsideKnife = haveInside;

        bool inPlay = SceneManager.ActiveSceneName == PLAY_SCENE;
        Skill.Setup(heroId);
        Boost.HideVisuals();

        playerCollider?.Init(OnHeroHit, ShowHighSpeedModel, this, playerMovement);
        if (playerMovement is not null) playerMovement.myIsCanMovement = false;
        Rings.Open(1f, () =>
        {
            if (inPlay && playerMovement is not null) playerMovement.myIsCanMovement = true;
        });

        Rings.Setup(heroId, haveInside, Skill.marginKnifeEffect, Skill.insideKnifeEffect);
    }

    protected override void Update()
    {
        if (isGameOver) return;
        Rings.Turn(Time.TimeScale, Time.DeltaTime);
    }

    protected override void FixedUpdate()
    {
        if (isGameOver) return;
        float dt = Time.FixedDeltaTime;
        playerMovement?.Movement();
        Boost.Step(dt);
        Invulnerability.Step(dt);
        Skill.Step(dt);
    }

    public void AddKnife(KnifeItem knife)
    {
        Rings.AddKnife(knife, heroId);
        Boost.FitToRing();
    }

    public void AddInsideKnife(KnifeItem knife) => Rings.AddInsideKnife(knife);

    public void ShowHighSpeedModel()
    {
        if (!isGameOver) Boost.Start();
    }

    public void OnHeroHit() => Life.OnHeroHit(playerCollider?.killer);

    public void Revive() => Life.Revive();

    public void ShowReviveAnimation() => Invulnerability.ShowReviveAnimation();

    public void GameContinue() => isGameOver = false;

    public void StopSkill() => Skill.isHaveSkill = false;

    public bool ChangeHeroAble() => Home.ChangeHeroAble();

    public void ChangeHero(int id) => Home.ChangeHero(id);

    public void MoveToUp() => Home.MoveToUp();

    public void MoveToMid() => Home.MoveToMid();

    public void UpgradeHero() => Home.UpgradeHero();

    public void UpgradeMargin() => Home.UpgradeMargin();

    public void StartNewbieGuideMove() => Tutorial.StartNewbieGuideMove();

    public void StopNewbieGuideMove() => Tutorial.StopNewbieGuideMove();
}
