/*
 * Keeps one CountDownTask per key and polls them all on each Update; a task itself decides whether
 * a new whole second is due for its callback. On expiry the task takes its key out through Expire,
 * then makes its last report, so that callback can start the same key again.
 */
using Whirlblade.Engine;

namespace Core;

/// <summary>Named wall-clock countdowns ticking once a second; "energy_fill" and "coin_fill" are the game's.</summary>
public class CountDownCenter : Behaviour
{
    private readonly List<string> keySnapshot = [];
    private Dictionary<string, CountDownTask>? tasks;

    public static CountDownCenter? DefaultCenter
    {
        get => Runtime.HasCurrent ? RuntimeSlot<CountDownCenter>.Current.Value : null;
        private set => RuntimeSlot<CountDownCenter>.Current.Value = value;
    }

    public int Count => tasks?.Count ?? 0;

    public bool IsRunning(string key) => tasks is not null && tasks.ContainsKey(key);

    /// <summary>
    /// With 3 seconds the next Update reports 3, then 2, 1 and 0 follow as the clock moves.
    /// </summary>
    public void StartCountDown(int seconds, string key, Action<int> callback)
    {
        tasks ??= new Dictionary<string, CountDownTask>(StringComparer.Ordinal);
        var task = new CountDownTask(seconds, callback);
        // Removes only this task: its last callback may already have put a successor under the key.
        task.Expire = () =>
        {
            if (tasks.TryGetValue(key, out CountDownTask? current) && current == task)
            {
                tasks.Remove(key);
            }
        };
        // Replaces a task already under this key; the old one gets no further reports.
        tasks[key] = task;
    }

    public void StopCountDown(string key) => tasks?.Remove(key);

    protected override void Awake()
    {
        DefaultCenter = this;
        tasks ??= new Dictionary<string, CountDownTask>(StringComparer.Ordinal);
    }

    protected override void Update()
    {
        if (tasks is null || tasks.Count == 0)
        {
            return;
        }

        // Callbacks may start or stop countdowns, which would break a loop running over the
        // dictionary itself, so the keys are copied first.
        keySnapshot.Clear();
        foreach (string key in tasks.Keys)
        {
            keySnapshot.Add(key);
        }

        for (int i = 0; i < keySnapshot.Count; i++)
        {
            // An earlier callback in this pass may have removed the key or put a new task under
            // it.
            if (tasks.TryGetValue(keySnapshot[i], out CountDownTask? task))
            {
                task.NotifyObserver(task.Expire);
            }
        }
    }

    protected override void OnApplicationPause(bool paused) => PlayerDataManager.Instance.SetIsOnlineCoinCollection(paused);

    protected override void OnApplicationQuit() => PlayerDataManager.Instance.SetIsOnlineCoinCollection(false);
}
