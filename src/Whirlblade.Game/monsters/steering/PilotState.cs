/// <summary>
/// Tells play from pause; a field left unset reads as Playing, the zero value.
/// </summary>
internal enum PilotState
{
    Playing = 0,
    Pause = 1,
}
