/*
 * Holds a table of named screens and, as a component in the play scene, opens the chosen one once
 * its time has come. The caller picks the entry by setting the shot name after adding the
 * component; a name not in the table opens nothing.
 */
using Whirlblade.Engine;

/// <summary>Brings the play scene to one screen through the game's own entry points, after a moment of play.</summary>
public sealed class LevelScreenStage : Behaviour
{
    public sealed record Shot(int Level, float Seconds, float OpenAt, Action Open);

    /// <summary>
    /// The tutorial's opening time of 99 s lies far beyond its 5.2 s run, so its action is never
    /// reached and the level shows what it brings up by itself.
    /// </summary>
    public static readonly Dictionary<string, Shot> Shots = new()
    {
        ["hud-monster-warning"] = new(4, 4.6f, 3.2f, () => EngineObject.FindObjectOfType<LevelCanvas>()!.ShowMonsterWarning(() => { })),
        ["hud-boss-warning"] = new(4, 4.9f, 3.2f, () => EngineObject.FindObjectOfType<LevelCanvas>()!.ShowBossWarning(() => { })),
        ["tutorial"] = new(1, 5.2f, 99f, () => { }),
        ["win-dialog"] = new(4, 6.2f, 3f, () => WinDialog.ShowDialog(4, 128, true, null)),
        ["lose-dialog"] = new(4, 6.2f, 3f, () => LoseDialog.ShowDialog(4, 42, true, null)),
        ["revive-dialog"] = new(4, 4.2f, 3f, () => ReviveDialog.ShowDialog(4, 42, true, true, null, null)),
        ["pause-dialog"] = new(4, 4.4f, 3f, PauseDialog.ShowDialog),
        ["boss-attack-dialog"] = new(10, 5.4f, 3f, () => BossAttackDialog.ShowDialog(null, "Beware of the monsters the Boss spits out!")),
        ["new-hero-dialog"] = new(3, 5.4f, 3f, () => NewHeroDialog.ShowDialog(1, 3, 60, null, null)),
    };

    public string shot = "";
    private bool opened;
    private float elapsed;

    protected override void Update()
    {
        // Unscaled time keeps counting even when the game sets its time scale to zero.
        elapsed += Time.UnscaledDeltaTime;
        if (opened || !Shots.TryGetValue(shot, out var s) || elapsed < s.OpenAt) return;
        opened = true;
        s.Open();
    }
}
