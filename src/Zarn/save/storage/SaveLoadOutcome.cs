namespace Framework.Save;

/// <summary>What a storage's last load found.</summary>
public enum SaveLoadOutcome
{
    /// <summary>Not loaded yet, or nothing on disk at all: a first start.</summary>
    None,

    /// <summary>The main file was read.</summary>
    Read,

    /// <summary>The main file was missing or unreadable, and a backup was read in its place.</summary>
    Restored,

    /// <summary>Files were there but none could be read: the storage started empty.</summary>
    Reset,
}
