using System.Text;
using Whirlblade.Engine;

/// <summary>Plays a recording's pointer samples back one a poll; after the last the pointer stays up.</summary>
public sealed class ReplayInput(PointerRecording recording) : IInputSource
{
    private int next;

    public bool IsFinished => next >= recording.Samples.Count;

    public void Poll(ref InputSnapshot snapshot, HashSet<KeyCode> keys, StringBuilder typedText)
    {
        if (IsFinished)
        {
            snapshot.PointerPressed = false;
            snapshot.PointerTapped = false;
            return;
        }
        snapshot = recording.Samples[next++];
        var screen = Whirlblade.Engine.Runtime.Current.Screen;
        var size = new System.Numerics.Vector2(screen.Width, screen.Height);
        // Samples from another screen size are scaled: the drag is relative, so only the ratio matters.
        if (recording.Screen != size && recording.Screen.X > 0 && recording.Screen.Y > 0)
            snapshot.PointerPosition *= size / recording.Screen;
    }
}
