using System.Globalization;
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.Tweening;
using Whirlblade.Engine.UI;

/// <summary>
/// The play screen's coin counter: the coins earned in this level, and the few coin sprites that fly
/// to it from each kill. Nothing here touches the player's balance; the level-end dialogs credit it.
/// </summary>
internal class GameCoinsGroup : Behaviour, ICoinCounter
{
    public const float FLY_TIME = 0.6f;
    public const int FLYING_SPRITES = 3;
    public const float SPRITE_SPACING = 0.08f;

    /// <summary>The coin icon's centre in canvas units from the top-left corner.</summary>
    public static readonly Vector2 ICON_POSITION = new(78, -74);

    internal Text? coinTxt;
    internal int shownCoins;

    protected override void Start() => Refresh(0);

    public void Refresh(int coins)
    {
        shownCoins = coins;
        if (coinTxt is not null) coinTxt.Value = coins.ToString("n0", CultureInfo.InvariantCulture);
    }

    public void ShowCoins(int coins) => Refresh(coins);

    public Vector3 TargetWorld
    {
        get
        {
            float scale = Runtime.Current.Screen.Width / Canvas.ReferenceWidth;
            var world = CameraView.ScreenToWorld(new Vector2(ICON_POSITION.X * scale, -ICON_POSITION.Y * scale));
            return new Vector3(world, 0);
        }
    }

    /// <summary>A few coins fly from the kill to the counter; <paramref name="arrived"/> runs when the last lands.</summary>
    public void FlyCoins(int amount, Vector3 from, Vector3 to, Action arrived)
    {
        var flight = idleFlights.Count > 0 ? idleFlights.Pop() : new CoinFlight(UiNode.Sprite("ui_icon_coin"));
        flight.Launch(from, to, arrived);
        flights.Add(flight);
    }

    // Flights are moved here on the game clock rather than by tweens, and their coins are kept for the
    // next kill: a kill's coins allocate nothing once as many flights as ever overlap have been made.
    private readonly List<CoinFlight> flights = new();
    private readonly Stack<CoinFlight> idleFlights = new();

    protected override void LateUpdate()
    {
        float dt = Time.DeltaTime;
        for (int i = 0; i < flights.Count; i++)
        {
            var flight = flights[i];
            if (!flight.Advance(dt)) continue;
            flights.RemoveAt(i--);
            idleFlights.Push(flight);
            flight.Land();
        }
    }

    protected override void OnDestroy()
    {
        foreach (var flight in flights) flight.Destroy();
        foreach (var flight in idleFlights) flight.Destroy();
    }

    /// <summary>
    /// One kill's coins: each leaves <see cref="SPRITE_SPACING"/> s after the one before and eases in over
    /// <see cref="FLY_TIME"/> s, from its place beside the kill to the counter, and hides when it lands.
    /// </summary>
    private sealed class CoinFlight
    {
        private readonly GameObject[] coins = new GameObject[FLYING_SPRITES];
        private readonly Vector3[] starts = new Vector3[FLYING_SPRITES];
        private Vector3 target;
        private float elapsed;
        private Action? arrived;

        public CoinFlight(Sprite? sprite)
        {
            for (int i = 0; i < FLYING_SPRITES; i++)
            {
                var coin = new GameObject("FlyingCoin");
                coin.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
                PlayVisuals.AddRenderer(coin, sprite, 0, PlayVisuals.EFFECT_LAYER);
                coins[i] = coin;
            }
        }

        public void Launch(Vector3 from, Vector3 to, Action landed)
        {
            target = to;
            elapsed = 0;
            arrived = landed;
            for (int i = 0; i < FLYING_SPRITES; i++)
            {
                starts[i] = from + new Vector3((i - 1) * 0.25f, 0, 0);
                coins[i].Transform.Position = starts[i];
                coins[i].SetActive(true);
            }
        }

        /// <summary>Moves the coins on; true once the last has landed.</summary>
        public bool Advance(float dt)
        {
            elapsed += dt;
            for (int i = 0; i < FLYING_SPRITES; i++)
            {
                var coin = coins[i];
                if (!coin.ActiveSelf) continue;
                float t = (elapsed - i * SPRITE_SPACING) / FLY_TIME;
                if (t <= 0) continue;
                if (t >= 1)
                {
                    coin.Transform.Position = target;
                    coin.SetActive(false);
                    continue;
                }
                coin.Transform.Position = Vector3.Lerp(starts[i], target, EaseFunctions.Evaluate(Ease.InQuad, t));
            }
            return !coins[FLYING_SPRITES - 1].ActiveSelf;
        }

        public void Land()
        {
            var landed = arrived;
            arrived = null;
            landed?.Invoke();
        }

        public void Destroy()
        {
            foreach (var coin in coins)
                if (coin.IsAlive()) EngineObject.Destroy(coin);
        }
    }
}
