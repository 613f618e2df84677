using System.Globalization;

/// <summary>
/// Hit points and the injured state of a monster or a boss: a hit makes it Injuring, and
/// <see cref="RECOVER_TIME"/> seconds without another hit make it Working again.
/// </summary>
public sealed class Vitality
{
    /// <summary>Seconds without damage after which an injured monster or boss works again.</summary>
    public const float RECOVER_TIME = 0.5f;

    internal int blood = 100;
    internal MonsterState state;
    internal float reStorePro;

    private readonly Action die;

    /// <param name="die">Runs when <see cref="CheckLeftHp"/> finds no hit points left.</param>
    public Vitality(Action die)
    {
        this.die = die;
    }

    public void Reset(int hp)
    {
        blood = hp;
        state = MonsterState.Working;
    }

    /// <summary>Takes damage; the hit points never go below zero.</summary>
    public void Damage(int damage) => blood = Math.Max(blood - damage, 0);

    /// <summary>The time without damage counts from now.</summary>
    public void RestartRecovery() => reStorePro = 0;

    public void Recover(float deltaTime)
    {
        if (state != MonsterState.Injuring) return;
        reStorePro += deltaTime;
        if (reStorePro >= RECOVER_TIME) state = MonsterState.Working;
    }

    /// <summary>True while alive; otherwise the death runs and false.</summary>
    public bool CheckLeftHp()
    {
        if (blood > 0) return true;
        die();
        return false;
    }

    /// <summary>
    /// The hit-point label: below 1000 the number, from 1000 up thousands with two decimals and "k".
    /// Monsters keep both decimals (1.50k); bosses drop trailing zeros (1.5k, 2k).
    /// </summary>
    public static string FormatBlood(int value, bool trimZeros)
    {
        if (value < 1000) return value.ToString(CultureInfo.InvariantCulture);
        string text = (value / 1000f).ToString("f2", CultureInfo.InvariantCulture);
        if (trimZeros) text = text.TrimEnd('0').TrimEnd('.');
        return text + "k";
    }
}
