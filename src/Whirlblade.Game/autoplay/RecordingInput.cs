using System.Text;
using Whirlblade.Engine;

/// <summary>Passes another input source through and keeps every pointer sample the game read, with the back key.</summary>
public sealed class RecordingInput(IInputSource inner, PointerRecording recording) : IInputSource
{
    public void Poll(ref InputSnapshot snapshot, HashSet<KeyCode> keys, StringBuilder typedText)
    {
        inner.Poll(ref snapshot, keys, typedText);
        recording.Add(snapshot, keys.Contains(KeyCode.Escape));
    }
}
