using System.Text;
using Whirlblade.Engine;

/// <summary>A player who never touches the screen: the pointer stays up for the whole level.</summary>
internal sealed class NoTouch : IInputSource
{
    public void Poll(ref InputSnapshot snapshot, HashSet<KeyCode> keys, StringBuilder typedText)
    {
        snapshot.PointerPressed = false;
        snapshot.PointerTapped = false;
    }
}
