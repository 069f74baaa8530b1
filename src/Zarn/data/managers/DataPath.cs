namespace QuorData;

/// <summary>Data file paths: relative to the streaming-assets root, "/"-separated, compared without extension.
/// </summary>
public static class DataPath
{
    /// <summary>Drops the last "." and what follows it within the final path segment.</summary>
    public static string RemoveExtension(string path)
    {
        int dot = path.LastIndexOf('.');
        if (dot < 0) return path;
        int slash = Math.Max(path.LastIndexOf('/'), path.LastIndexOf('\\'));
        return dot > slash ? path[..dot] : path;
    }
}
