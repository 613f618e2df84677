namespace Whirlblade.Engine.Prefs;

/// <summary>What opening the encrypted preferences found.</summary>
public enum PrefsRecovery
{
    /// <summary>The file as last saved, or no file at all (a first start).</summary>
    None,

    /// <summary>The file was damaged or missing; the generation before it was loaded. The damaged file is kept aside.</summary>
    LoadedLastGood,

    /// <summary>Neither the file nor its last good copy could be read (or the key was lost); the store starts empty. Both are kept aside.</summary>
    StartedEmpty,
}
