using System.Numerics;

namespace Whirlblade.Engine;

/// <summary>What a backend reports at each poll: the primary pointer, the keys held, the text typed since the last poll.</summary>
public interface IInputSource
{
    /// <summary>Fills the snapshot; keys is cleared by the caller and receives every key held now.</summary>
    void Poll(ref InputSnapshot snapshot, HashSet<KeyCode> keys, System.Text.StringBuilder typedText);
}
