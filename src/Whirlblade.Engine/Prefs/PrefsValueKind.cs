namespace Whirlblade.Engine.Prefs;

// The byte values are stored in the encrypted file: never renumber.
internal enum PrefsValueKind : byte
{
    Int = 1,
    Long = 2,
    Float = 3,
    Double = 4,
    Bool = 5,
    String = 6,
    StringArray = 7,
}
