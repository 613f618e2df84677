using System.Text;
using Whirlblade.Engine;

/// <summary>
/// A player who never touches the field: the pointer stays up for the whole level, and only the end
/// screens are tapped (their plain buttons; revives declined), so that the level is left as a player leaves it.
/// </summary>
internal sealed class NoTouch : IInputSource
{
    private readonly EndScreenFinger endScreens = new(static _ => false);

    public void Poll(ref InputSnapshot snapshot, HashSet<KeyCode> keys, StringBuilder typedText)
    {
        if (endScreens.Poll(ref snapshot)) return;
        snapshot.PointerPressed = false;
        snapshot.PointerTapped = false;
    }
}
