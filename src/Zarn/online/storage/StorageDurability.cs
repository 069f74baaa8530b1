namespace Online;

/// <summary>How long the backend keeps a stored file.</summary>
public enum StorageDurability
{
    Best = 0,
    Medium = 1,
    Volatile = 2,
}
