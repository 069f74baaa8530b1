using System.Text;
using System.Text.Json;
using Framework.AssetManagement;
using Framework.AssetManagement.Patch;
using Vexel;

namespace Framework.Core;

public sealed partial class SystemCore
{
    /// <summary>Takes a downloaded online configuration: stores its first file locally and replaces the tree.</summary>
    public void OnOnlineConfigReceived(DownloadResult result)
    {
        if (result.HasError || result.allFiles.Count == 0) return;
        byte[] bytes = result.allFiles[0].Content;
        Directory.CreateDirectory(PatchManager.ContentPath);
        File.WriteAllBytes(Path.Combine(PatchManager.ContentPath, OnlineConfigFileName), bytes);
        onlineConfig = ParseTree(Encoding.Default.GetString(bytes));
        onOnlineConfigUpdate?.Invoke();
    }

    /// <summary>
    /// Registers the content index's paths (relative to the persistent data folder, "patch/..." as installs
    /// write them) with the asset manager. Only paths inside the content folder are taken: a downloaded index
    /// must not point the game at the player's other files, or anywhere else.
    /// </summary>
    public void UpdateAssetManagerPaths(AssetIndex index)
    {
        var assets = AssetManager.Instance;
        if (assets == null) return;
        assets.ResetAssetPath();
        foreach (var (id, path) in index.Assets)
        {
            if (!IsInsideContentFolder(path))
            {
                Log.WarningCategory("Patch", "Ignored content path outside the content folder for asset {0}", id);
                continue;
            }
            assets.AddAssetPath(id, path, AssetOrigin.PersistentDataPath);
        }
    }

    // The same containment check the asset manager applies to every id and registered path, rooted at the
    // content folder; a bundle member is checked by its bundle file.
    private static bool IsInsideContentFolder(string? path)
    {
        if (path == null) return false;
        if (PathHelper.GetAssetBundlePath(path, out var bundle)) path = bundle.Bundle;
        string? full = ContainedPath.Resolve(AssetManager.PersistentPath, path);
        if (full == null) return false;
        string fromContent = Path.GetRelativePath(PatchManager.ContentPath, full);
        return ContainedPath.Resolve(PatchManager.ContentPath, fromContent) != null;
    }

    private static Dictionary<string, object?>? ReadLocalOnlineConfig()
    {
        string path = Path.Combine(PatchManager.ContentPath, OnlineConfigFileName);
        // A fresh install has no downloaded copy yet: that is the normal state, not a fault worth a warning.
        if (!File.Exists(path) && !Directory.Exists(path)) return null;
        try
        {
            string text = File.ReadAllText(path);
            return JsonTree.Parse(text) as Dictionary<string, object?>;
        }
        catch (Exception ex)
        {
            Log.WarningCategory("SystemCore", "Could not file local copy of {0} from Exception:\n{1}",
                OnlineConfigFileName, Log.FormatInnerException(ex));
            return null;
        }
    }

    private static Dictionary<string, object?>? ParseTree(string text)
    {
        try
        {
            return JsonTree.Parse(text) as Dictionary<string, object?>;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
