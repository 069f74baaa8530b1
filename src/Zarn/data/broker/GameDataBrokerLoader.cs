using System.Collections;
using System.Reflection;
using Framework.Core;

namespace QuorData;

/// <summary>
/// Fills the broker at start-up: one manager per known manager class, every data file loaded in one
/// synchronous batch, each decoded list handed to its manager. Reloads managers after a content update.
/// Main thread only.
/// </summary>
public static partial class GameDataBrokerLoader
{
    /// <summary>The extension of encoded data files, appended to every data file path.</summary>
    public const string FileExtension = ".protqrd";

    /// <summary>The name of the start-up task.</summary>
    public const string TaskName = "QRDs";

    public static void Initialize() => Initialize(GameDataBroker.Instance, DataManagerRegistry.Default);

    public static void SearchDataManager() => SearchDataManager(GameDataBroker.Instance, DataManagerRegistry.Default);

    public static void InitializeDataManager() => InitializeDataManager(GameDataBroker.Instance);

    public static void LoadData(List<string> files) => LoadData(GameDataBroker.Instance, files);

    public static void UpdateDataManagers(List<string> files, List<object?> assets) =>
        UpdateDataManagers(GameDataBroker.Instance, files, assets);

    internal static void Initialize(GameDataBroker broker, DataManagerRegistry registry)
    {
        SearchDataManager(broker, registry);
        InitializeDataManager(broker);
    }

    /// <summary>Creates and registers one manager of every known class not registered yet.</summary>
    internal static void SearchDataManager(GameDataBroker broker, DataManagerRegistry registry)
    {
        foreach (var type in registry.Types)
        {
            if (broker.IsRegistered(type)) continue;
            broker.RegisterManager(Create(type));
        }
    }

    internal static void InitializeDataManager(GameDataBroker broker)
    {
        var managers = broker.Managers;
        string root = broker.StreamingAssetsRoot;
        var files = new List<string>();
        foreach (var manager in managers)
        {
            var uris = manager.GetDataFilesURI(root);
            if (uris != null) files.AddRange(uris.Select(uri => uri + FileExtension));
        }
        if (managers.Length > 0) LoadData(broker, files);
        foreach (var manager in managers)
        {
            int count = (manager.GetData() as ICollection)?.Count ?? 0;
            Log.TraceCategory("GameData", "{0}: {1} records", manager.Name, count);
        }
    }

    /// <summary>
    /// Loads every file in one batch, then hands each decoded list to its manager. A decoding error leaves at
    /// once, before any manager has been given anything; a file with no object is skipped.
    /// </summary>
    internal static void LoadData(GameDataBroker broker, List<string> files)
    {
        if (files.Count == 0) return;
        UpdateDataManagers(broker, files, Fetch(broker, files));
    }

    internal static void UpdateDataManagers(GameDataBroker broker, List<string> files, List<object?> assets)
    {
        for (int i = 0; i < files.Count; i++)
        {
            if (assets[i] == null) continue;
            broker.GetManagerByFile(files[i])?.UpdateData(assets[i]);
        }
    }

    private static List<object?> Fetch(GameDataBroker broker, List<string> files)
    {
        var assets = broker.Assets ?? throw new InvalidOperationException("No asset source is wired for data files");
        assets.GetAsset(files);
        return files.Select(assets.TryGetAsset).ToList();
    }

    private static IGameDataManager Create(Type type)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var ctor = type.GetConstructor(flags, Type.EmptyTypes)
            ?? throw new InvalidOperationException("No parameterless constructor found for " + type.FullName);
        try
        {
            return (IGameDataManager)ctor.Invoke(null);
        }
        catch (TargetInvocationException ex) when (ex.InnerException != null)
        {
            // The manager's own error (a missing descriptor) is what the caller needs to see.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(ex.InnerException);
            throw;
        }
    }
}
