using Whirlblade.Engine;
using Whirlblade.Engine.Diagnostics;

namespace Core.Scenes;

/// <summary>Silences the log for the whole process and starts its object's children with "OnInit" and "OnStart".</summary>
public class GameMaster : Behaviour
{
    public static GameMaster? Instance
    {
        get => Runtime.HasCurrent ? RuntimeSlot<GameMaster>.Current.Value : null;
        private set => RuntimeSlot<GameMaster>.Current.Value = value;
    }

    protected override void Awake()
    {
        Instance = this;
        Log.Enabled = false;
    }

    protected override void Start()
    {
        GameObject.BroadcastMessage("OnInit");
        GameObject.BroadcastMessage("OnStart");
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
