using Whirlblade.Engine;

namespace Core.Scenes;

/// <summary>
/// Base of the scene controllers: the back key goes to the top dialog first and reaches the scene
/// only when no dialog is open; going to the background writes the preferences at once.
/// </summary>
public class SceneBaseController : Behaviour
{
    public virtual void Initialize(SceneInfo info)
    {
    }

    public virtual void Dispose()
    {
    }

    public virtual void OnBackPressed()
    {
        IDialogStack? dialogs = Runtime.Current.Services.Get<IDialogStack>();
        if (dialogs is null || !dialogs.TryCloseDialog())
        {
            HandleBackEvent();
        }
    }

    public virtual void HandleBackEvent()
    {
    }

    public virtual void ApplicationPause()
    {
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            OnBackPressed();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            return;
        }

        PrefsStore.Flush();
        ApplicationPause();
    }
}
