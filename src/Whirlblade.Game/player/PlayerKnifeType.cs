/// <summary>
/// Names two knife kinds; an unset field of this type reads as Normal, the zero value.
/// </summary>
internal enum PlayerKnifeType
{
    Normal = 0,
    DoubleLayered = 1,
}
