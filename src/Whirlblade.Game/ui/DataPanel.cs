/*
 * Adds up kill payloads only while enabled, rewriting the label after each change, and starts from
 * zero in Start.
 */
using System.Globalization;
using Core;
using Core.Events;
using Whirlblade.Engine;
using Whirlblade.Engine.UI;

/// <summary>The kill counter: adds each Monster_Died payload to the count it shows.</summary>
internal class DataPanel : Behaviour
{
    public const string TEXT_PATH = "MonsterCountPanel/monstercount";

    internal Text? monstercount;
    internal int count;

    private EventCallback? onDied;

    protected override void Awake() => monstercount = Transform.Find(TEXT_PATH)?.GameObject.GetComponent<Text>();

    protected override void OnEnable()
    {
        // Created once and kept in a field, so OnDisable hands the dispatcher the same delegate
        // that was registered here; a fresh lambda would be a different object.
        onDied ??= e => Add(e.GetValue<int>());
        AppConfig.EventDispatcher.AddEventListener(EventType.Monster_Died, onDied, 0);
    }

    protected override void OnDisable() => AppConfig.EventDispatcher.RemoveEventListener(EventType.Monster_Died, onDied);

    protected override void Start()
    {
        count = 0;
        Show();
    }

    private void Add(int n)
    {
        count += n;
        Show();
    }

    private void Show()
    {
        // The count still grows when the label was not found; only the display is skipped.
        if (monstercount is not null) monstercount.Value = count.ToString(CultureInfo.InvariantCulture);
    }
}
