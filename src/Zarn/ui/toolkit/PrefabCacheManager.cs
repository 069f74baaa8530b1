namespace QuorWin;

/// <summary>The cache of element templates; this form keeps only the resource folder they load from.</summary>
public static class PrefabCacheManager
{
    public static string Folder { get; private set; } = string.Empty;

    public static void Initialize(string? folder) => Folder = folder ?? string.Empty;
}
