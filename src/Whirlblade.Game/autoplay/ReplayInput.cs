using System.Text;
using Whirlblade.Engine;

/// <summary>Plays a recording's pointer samples (and back key) back one a poll; after the last the pointer stays up.</summary>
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
        if (recording.BackKey[next]) keys.Add(KeyCode.Escape);
        snapshot = recording.Samples[next++];
        var screen = Whirlblade.Engine.Runtime.Current.Screen;
        var size = new System.Numerics.Vector2(screen.Width, screen.Height);
        // A window of another size than the recording's gets the samples scaled (the drag is relative);
        // the view's shape may still differ, so only a replay on the recorded size is exact.
        if (recording.Screen != size && recording.Screen.X > 0 && recording.Screen.Y > 0)
            snapshot.PointerPosition *= size / recording.Screen;
    }
}
