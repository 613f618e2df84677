using System.Globalization;
using Whirlblade.Engine;
using Whirlblade.Engine.UI;

namespace Whirlblade.Desktop.Native;

/// <summary>
/// The stand-in video and the advert network's load delays. It runs on real time: the game clock is
/// stopped while a video shows. Order of the answers, as on the phone: shown, rewarded (only when the
/// countdown ran out), closed, video closed.
/// </summary>
internal sealed class StandInVideoView : Behaviour
{
    public const float LoadDelaySeconds = 1f;
    public const float VideoSeconds = 5f;
    public const float RaySpinDegreesPerSecond = 20f;
    public const string RewardText = "Reward earned!";

    public GameObject? screen;
    public Text? status;
    public Image? progress;
    public Transform? rays;
    public AnimatedButton? closeButton;

    private readonly List<(int Id, float Due)> requests = [];
    private readonly HashSet<int> loaded = [];
    private int showing = -1;
    private float remaining;
    private bool rewarded;

    public bool IsShowing => showing >= 0;

    /// <summary>Seconds of the video still to watch.</summary>
    public float Remaining => remaining;

    public bool IsLoaded(int id) => loaded.Contains(id);

    public void Request(int id)
    {
        if (loaded.Contains(id)) return;
        foreach (var request in requests)
            if (request.Id == id) return;
        requests.Add((id, Time.RealtimeSinceStartup + LoadDelaySeconds));
    }

    /// <summary>Shows the loaded video of <paramref name="id"/>; without one the phone shows nothing either.</summary>
    public void Show(int id)
    {
        if (IsShowing || !loaded.Remove(id)) return;
        showing = id;
        remaining = VideoSeconds;
        rewarded = false;
        screen!.SetActive(true);
        Refresh();
        NativeAnswers.ToAdBridge(NativeContract.ON_VIDEO_SHOWN);
    }

    /// <summary>The close button: ends the video, watched or not.</summary>
    public void Close()
    {
        if (!IsShowing) return;
        int id = showing;
        showing = -1;
        screen!.SetActive(false);
        NativeAnswers.ToAdBridge(NativeContract.ON_AD_CLOSED, id);
        NativeAnswers.ToAdBridge(NativeContract.ON_VIDEO_CLOSED);
    }

    protected override void Update()
    {
        float now = Time.RealtimeSinceStartup;
        for (int i = requests.Count - 1; i >= 0; i--)
        {
            if (requests[i].Due > now) continue;
            loaded.Add(requests[i].Id);
            NativeAnswers.ToAdBridge(NativeContract.ON_AD_LOADED, requests[i].Id);
            requests.RemoveAt(i);
        }

        if (!IsShowing) return;
        float dt = Time.UnscaledDeltaTime;
        if (rays is not null) rays.LocalRotation -= RaySpinDegreesPerSecond * dt;
        if (rewarded) return;
        remaining = Math.Max(0f, remaining - dt);
        if (remaining <= 0f)
        {
            rewarded = true;
            NativeAnswers.ToAdBridge(NativeContract.ON_AD_REWARDED, showing);
        }

        Refresh();
    }

    private void Refresh()
    {
        if (status is not null)
            status.Value = rewarded ? RewardText : string.Format(CultureInfo.InvariantCulture, "Reward in {0}", (int)MathF.Ceiling(remaining));
        if (progress is not null) progress.FillAmount = 1f - remaining / VideoSeconds;
    }
}
