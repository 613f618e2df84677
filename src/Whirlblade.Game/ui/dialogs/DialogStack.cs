using Core.Scenes;
using Whirlblade.Engine;

/// <summary>
/// The open dialogs of a runtime, most recent on top. Entries whose object was destroyed meanwhile stay
/// until the top is next inspected. It is the runtime's <see cref="IDialogStack"/>, so the scene
/// controllers' back key reaches it; it survives scene loads because it lives with the runtime.
/// </summary>
public sealed class DialogStack : IDialogStack
{
    private readonly List<Dialog> dialogs = new();
    private readonly List<Action> closeCallBacks = new();

    public static DialogStack Current => Of(Runtime.Current);

    public static DialogStack Of(Runtime runtime) => runtime.Services.GetOrAdd(runtime.Services, static services =>
    {
        var stack = new DialogStack();
        // The scene controllers ask for the interface, which a test may fill with its own stack.
        services.Register<IDialogStack>(stack);
        return stack;
    });

    /// <summary>Entries, destroyed ones included.</summary>
    public int Count => dialogs.Count;

    /// <summary>The top live dialog, or null.</summary>
    public Dialog? Top
    {
        get
        {
            DropDestroyedTop();
            return dialogs.Count == 0 ? null : dialogs[^1];
        }
    }

    public void Push(Dialog dialog) => dialogs.Add(dialog);

    public bool Contains(Dialog dialog) => dialogs.Contains(dialog);

    /// <summary>Pops entries down to <paramref name="dialog"/> included; the ones above it leave without closing.</summary>
    public void PopThrough(Dialog dialog)
    {
        while (dialogs.Count > 0 && dialogs.Contains(dialog))
        {
            Dialog top = dialogs[^1];
            dialogs.RemoveAt(dialogs.Count - 1);
            if (top == dialog) return;
        }
    }

    public bool TryCloseDialog()
    {
        DropDestroyedTop();
        if (dialogs.Count == 0) return false;
        Dialog top = dialogs[^1];
        if (!top.HandleBackKey())
        {
            dialogs.RemoveAt(dialogs.Count - 1);
            top.Close();
        }

        return true;
    }

    public void CloseDialog(string name)
    {
        foreach (Dialog dialog in TopFirstCopy())
        {
            if (dialog.IsAlive() && dialog.GameObject.Name.Contains(name, StringComparison.Ordinal)) dialog.Close();
        }
    }

    public void CloseAllDialogs()
    {
        foreach (Dialog dialog in TopFirstCopy())
        {
            if (dialog.IsAlive()) dialog.Close();
        }

        dialogs.Clear();
    }

    public void ClearAllDialogs() => dialogs.Clear();

    public bool HasDialogShowing()
    {
        DropDestroyedTop();
        return dialogs.Count > 0;
    }

    public bool CheckDialogShowing(string name)
    {
        foreach (Dialog dialog in dialogs)
        {
            if (dialog.IsAlive() && dialog.GameObject.Name.Contains(name, StringComparison.Ordinal)) return true;
        }

        return false;
    }

    public void AppendCloseCallBack(Action action)
    {
        if (dialogs.Count == 0) action();
        else closeCallBacks.Add(action);
    }

    /// <summary>After a close: when the stack is empty, fires the close callbacks once and forgets them.</summary>
    public void NotifyStackEmpty()
    {
        DropDestroyedTop();
        if (dialogs.Count > 0 || closeCallBacks.Count == 0) return;
        Action[] callbacks = closeCallBacks.ToArray();
        closeCallBacks.Clear();
        foreach (Action callback in callbacks) callback();
    }

    private void DropDestroyedTop()
    {
        while (dialogs.Count > 0 && !dialogs[^1].IsAlive()) dialogs.RemoveAt(dialogs.Count - 1);
    }

    private Dialog[] TopFirstCopy()
    {
        Dialog[] copy = dialogs.ToArray();
        Array.Reverse(copy);
        return copy;
    }
}
