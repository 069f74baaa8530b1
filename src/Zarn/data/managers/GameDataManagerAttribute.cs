using Framework.Core;

namespace QuorData;

/// <summary>On a concrete data manager class: its name and the data files that hold its records.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class GameDataManagerAttribute : Attribute
{
    private const string MetaSuffix = ".meta";

    /// <summary>The broker's by-name key.</summary>
    public string? Name { get; set; }

    /// <summary>One data file relative to the streaming-assets root, such as "Data/UnitData.qrd".</summary>
    public string? File { get; set; }

    public string[]? Files { get; set; }

    /// <summary>A folder relative to the streaming-assets root whose files all belong to this manager.</summary>
    public string? Directory { get; set; }

    /// <summary>
    /// The declared files relative to <paramref name="streamingAssetsDir"/>, without extension unless
    /// <paramref name="getExtension"/>. A folder that cannot be listed is logged and the files found so far kept.
    /// </summary>
    public List<string> ResolveDataPath(bool getExtension, string streamingAssetsDir)
    {
        var result = new List<string>();
        try
        {
            if (!string.IsNullOrEmpty(File)) result.Add(Shape(File, getExtension));
            foreach (var file in Files ?? Array.Empty<string>())
            {
                if (!string.IsNullOrEmpty(file)) result.Add(Shape(file, getExtension));
            }
            if (!string.IsNullOrEmpty(Directory)) AddFolder(result, getExtension, streamingAssetsDir);
        }
        catch (Exception ex)
        {
            Log.Exception(ex);
        }
        return result;
    }

    private void AddFolder(List<string> result, bool getExtension, string streamingAssetsDir)
    {
        var files = System.IO.Directory.GetFiles(streamingAssetsDir + Directory);
        // File system order differs between machines, and merge order decides which record wins.
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var path in files)
        {
            if (path.EndsWith(MetaSuffix, StringComparison.Ordinal)) continue;
            string relative = streamingAssetsDir.Length > 0 ? path.Replace(streamingAssetsDir, "") : path;
            relative = relative.Replace('\\', '/').TrimStart('/');
            result.Add(Shape(relative, getExtension));
        }
    }

    private static string Shape(string path, bool getExtension) =>
        getExtension ? path : DataPath.RemoveExtension(path);
}
