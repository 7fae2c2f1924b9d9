namespace Weldwing.Engine;

/// <summary>What opening the profile store did about a file it could not read.</summary>
public enum ProfileRecovery
{
    /// <summary>The file read (or there was none).</summary>
    None,
    /// <summary>The unreadable file was set aside and the backup's values were taken.</summary>
    RestoredFromBackup,
    /// <summary>The unreadable file was set aside; no usable backup, so every key reads as its default.</summary>
    StartedFresh,
}
