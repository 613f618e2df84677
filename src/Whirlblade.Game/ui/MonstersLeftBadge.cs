using System.Globalization;
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Tweening;
using Whirlblade.Engine.UI;

/// <summary>
/// Under the progress bar while the scroll waits for the field to clear: how many monsters are left, with a
/// small pop at each change. Hidden while the scroll moves.
/// </summary>
internal class MonstersLeftBadge : Behaviour
{
    public const float POP = 0.18f;
    public const float POP_TIME = 0.3f;

    internal GameObject? panel;
    internal Text? countText;
    internal int shown;

    private MonsterManager? registry;
    private Action<int>? onChanged;

    protected override void Start()
    {
        registry = MonsterManager.Instance;
        onChanged = Show;
        registry?.MonstersLeftChanged.AddListener(onChanged);
        Show(registry?.MonstersLeft ?? 0);
    }

    protected override void OnDestroy()
    {
        if (onChanged is not null && registry.IsAlive()) registry!.MonstersLeftChanged.RemoveListener(onChanged);
    }

    public void Show(int left)
    {
        panel?.SetActive(left > 0);
        if (left <= 0 || left == shown)
        {
            shown = left;
            return;
        }
        shown = left;
        if (countText is not null) countText.Value = Label(left);
        if (panel is null) return;
        var t = panel.Transform;
        t.DoKill();
        t.LocalScale = Vector3.One;
        t.DoPunchScale(new Vector3(POP, POP, 0), POP_TIME, 6, 0.5f);
    }

    public static string Label(int left) => left.ToString(CultureInfo.InvariantCulture) + " left";
}
