using System.Collections;
using System.Globalization;
using System.Text;
using Framework.AssetManagement.Patch;
using Framework.Core;
using Vexel;

namespace Online;

/// <summary>
/// The latest package versions from the backend's file storage: one version file per package, read in one batch.
/// </summary>
public sealed class PatchVersionProvider : IPatchVersionProvider
{
    public const string VersionCategory = "patch-Vexel2017.3";

    /// <summary>
    /// The version file of a package; the name is escaped as one segment, so it cannot name another file.
    /// </summary>
    public static string VersionFileName(string packageName) =>
        "patch/versions/" + VersionCategory + "/" + Application.platform + "/" + Uri.EscapeDataString(packageName);

    /// <summary>
    /// Asks the storage on the main-thread dispatcher once the player is logged in, since every file request needs
    /// a session. While the storage is unavailable, or the online switch is off, it calls back with an empty map,
    /// so the update closes instead of staying open for the rest of the run.
    /// </summary>
    public void GetVersionNumber(IReadOnlyList<PackageInfo> packages, Action<IReadOnlyDictionary<string, int>> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        IFileStorage? storage = StorageMapper.GetStorage(StorageDurability.Best);
        Loom? host = Loom.Current;
        if (storage == null || host == null)
        {
            callback(new Dictionary<string, int>());
            return;
        }
        host.StartCoroutine(Search(storage, packages.Select(p => p.Name!).ToList(), callback));
    }

    private static IEnumerator Search(IFileStorage storage, List<string> names,
        Action<IReadOnlyDictionary<string, int>> callback)
    {
        var versions = new Dictionary<string, int>(StringComparer.Ordinal);
        while (!OnlineCore.LoggedIn)
        {
            // Switched off, no login is coming: this update finds nothing, and a later one asks again.
            if (!OnlineCore.OnlineEnabled)
            {
                callback(versions);
                yield break;
            }
            yield return null;
        }
        var byFile = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string name in names) byFile[VersionFileName(name)] = name;
        var result = new BatchOperationResult<Blob>();
        yield return storage.GetBatch(byFile.Keys.ToList(), result);
        if (result.Successful)
        {
            foreach (Blob blob in result.Data ?? [])
            {
                if (blob.Content.Length == 0 || !byFile.TryGetValue(blob.Name, out string? name)) continue;
                string text = Encoding.UTF8.GetString(blob.Content);
                if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int version))
                {
                    versions[name] = version;
                }
            }
        }
        callback(versions);
    }
}
