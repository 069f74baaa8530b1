using System.Text;
using System.Text.Json;
using Framework.AssetManagement;
using Framework.AssetManagement.Patch;
using Framework.Core;
using Framework.Download;

namespace Zarn.App;

public static partial class SystemCoreStartUp
{
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    extension(SystemCore core)
    {
        /// <summary>
        /// Takes a downloaded online configuration (a <see cref="DownloadManager"/> end callback): when its first
        /// file parses as a JSON object it replaces the tree and the local copy. A failed or empty download, or a
        /// file that does not parse (bad UTF-8, bad JSON, a broken UTF-16 escape), changes nothing.
        /// </summary>
        internal void OnOnlineConfigReceived(DownloadResult result)
        {
            if (result.HasError || result.FileResults.Count == 0) return;
            byte[] bytes = result.FileResults[0].Content;
            Dictionary<string, object?>? tree = ParseDownloaded(bytes);
            if (tree == null)
            {
                Log.WarningCategory("Config", "Ignored a downloaded configuration that does not parse");
                return;
            }
            Directory.CreateDirectory(PatchManager.ContentPath);
            WriteAtomically(Path.Combine(PatchManager.ContentPath, SystemCore.OnlineConfigFileName), bytes);
            core.ReplaceOnlineConfig(tree);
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
    }

    private static Dictionary<string, object?>? ParseDownloaded(byte[] bytes)
    {
        ReadOnlySpan<byte> body = bytes;
        if (body.StartsWith(Encoding.UTF8.Preamble)) body = body[Encoding.UTF8.Preamble.Length..];
        try
        {
            return JsonTree.Parse(StrictUtf8.GetString(body)) as Dictionary<string, object?>;
        }
        catch (Exception e) when (e is DecoderFallbackException or JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    // A crash mid-write must leave the previous copy, never half a file: write beside it, then swap.
    private static void WriteAtomically(string path, byte[] bytes)
    {
        string temporary = path + ".tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }

    // The one containment check of index paths, rooted at the content folder; a bundle member by its file.
    private static bool IsInsideContentFolder(string? path) => PatchPaths.ResolveIndexedFile(path) != null;

    private static Dictionary<string, object?>? ReadLocalOnlineConfig()
    {
        string path = Path.Combine(PatchManager.ContentPath, SystemCore.OnlineConfigFileName);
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
                SystemCore.OnlineConfigFileName, Log.FormatInnerException(ex));
            return null;
        }
    }
}
