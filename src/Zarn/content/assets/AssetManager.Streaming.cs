using System.Collections;
using Framework.Core;
using Vexel;

namespace Framework.AssetManagement;

public sealed partial class AssetManager
{
    public const string StreamingListFile = "fileList.txt";

    /// <summary>
    /// The text of a streaming-assets file, read directly (no resolution, no cache). A path that could leave
    /// the folder is refused with a warning and gives null; a failed request or file read logs
    /// "Could not load streaming asset {0}" and gives null.
    /// </summary>
    public static string? ReadFastStreamingAsset(string path)
    {
        if (!ContainedPath.IsSafeRelative(path))
        {
            Log.Warning("Refused streaming asset '{0}': it must stay inside the streaming folder", path);
            return null;
        }
        string full = Path.Combine(StreamingPath, path);
        if (!full.Contains("://", StringComparison.Ordinal))
        {
            string? contained = ContainedPath.Resolve(StreamingPath, path);
            if (contained == null)
            {
                Log.Warning("Refused streaming asset '{0}': it must stay inside the streaming folder", path);
                return null;
            }
            try
            {
                return File.ReadAllText(contained);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // The configuration reader takes null as "use the defaults": a missing file must not end start-up.
                EngineConsole.Error(string.Format("Could not load streaming asset {0}", path));
                return null;
            }
        }
        using WebRequest request = WebRequest.GetAndWait(full);
        if (string.IsNullOrEmpty(request.error)) return request.text;
        EngineConsole.Error(string.Format("Could not load streaming asset {0}", path));
        return null;
    }

    /// <summary>A start-up task whose routine reads the streaming file list.</summary>
    public CoroutineTask GetStreamingAssetLookUpTask() => new("StreamingAssetLookUp", RegisterStreamingAssetContent);

    /// <summary>Whether the streaming file list holds exactly the path; false until the list is read.</summary>
    public bool FileExistsInStreamingAssets(string path) =>
        _streamingAssetContent != null && Array.IndexOf(_streamingAssetContent, path) >= 0;

    private IEnumerator RegisterStreamingAssetContent()
    {
        string location = Path.Combine(StreamingPath, StreamingListFile);
        if (!location.Contains("://", StringComparison.Ordinal)) location = "file:///" + location;
        using WebRequest request = WebRequest.Get(location);
        yield return request;
        if (!string.IsNullOrEmpty(request.error)) EngineConsole.Error(request.error);
        _streamingAssetContent = request.text.Split('\n')
            .Where(line => line.Length > 0)
            .Select(line => line.TrimEnd())
            .ToArray();
    }
}
