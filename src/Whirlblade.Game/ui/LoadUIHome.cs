using Whirlblade.Engine;

/// <summary>Opens the home screen shortly after the home scene loads; starting a game loads the play scene.</summary>
internal class LoadUIHome : Behaviour
{
    public const float LOAD_DELAY = 0.2f;
    public const string PLAY_SCENE = "TerrainScene";

    protected override void Start() => Invoke(Load, LOAD_DELAY);

    public void Load() => UIHome.ShowDialog(() => SceneManager.LoadScene(PLAY_SCENE));
}
