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
    }
}
