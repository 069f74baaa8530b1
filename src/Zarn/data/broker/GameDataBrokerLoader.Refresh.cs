using Framework.Core;

namespace QuorData;

public static partial class GameDataBrokerLoader
{
    /// <summary>
    /// Reloads every manager owning one of <paramref name="files"/> (asset ids, either data extension), each
    /// once and with all of its files. A manager's records are replaced only when all of its files decoded;
    /// otherwise it keeps its old records, the failure is logged and the other managers still reload.
    /// </summary>
    public static void RefreshDataManagers(IEnumerable<string> files) =>
        RefreshDataManagers(GameDataBroker.Instance, files);

    internal static void RefreshDataManagers(GameDataBroker broker, IEnumerable<string> files)
    {
        var managers = new List<IGameDataManager>();
        foreach (var file in files)
        {
            var manager = broker.GetManagerByFile(file);
            if (manager != null && !managers.Contains(manager)) managers.Add(manager);
        }
        foreach (var manager in managers) Reload(broker, manager);
    }

    private static void Reload(GameDataBroker broker, IGameDataManager manager)
    {
        var uris = manager.GetDataFilesURI(broker.StreamingAssetsRoot);
        if (uris == null || uris.Count == 0)
        {
            manager.ResetData();
            return;
        }
        var files = uris.Select(uri => uri + FileExtension).ToList();
        List<object?> assets;
        try
        {
            assets = Fetch(broker, files);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Data of {0} not reloaded; its previous records stay", manager.Name);
            return;
        }
        int missing = assets.FindIndex(asset => asset == null);
        if (missing >= 0)
        {
            Log.Error(
                "Data of {0} not reloaded: {1} has no data; its previous records stay", manager.Name, files[missing]);
            return;
        }
        manager.ResetData();
        UpdateDataManagers(broker, files, assets);
    }
}
