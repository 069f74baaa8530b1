using Framework.Core;
using Framework.Save;
using QuorData;
using Pair = Framework.Core.Tuple<string, string>;

namespace Framework.AssetManagement.Patch;

/// <summary>
/// The running game's reactions to an installed package: the asset manager serves the new files, data files
/// reload their managers, layouts load again (re-registering their windows) and sound banks reload.
/// </summary>
public static class PatchHelper
{
    public const float RefreshDelaySeconds = 120f;

    public static readonly string[] DataExtensions = { ".qrd", ".protqrd" };
    public static readonly string[] LayoutExtensions = { ".qrw", ".protqrw" };
    public static readonly string[] SoundBankExtensions = { ".bnk" };

    /// <summary>
    /// Adds the reactions to the manager, paths first, then data, layouts and sound banks, and sets the refresh
    /// delay. <paramref name="soundBanksUpdated"/> reaches the sound facade, which lies above this layer; with
    /// none, sound banks are left alone.
    /// </summary>
    public static void Register(PatchManager manager, Action<string>? soundBanksUpdated = null)
    {
        ArgumentNullException.ThrowIfNull(manager);
        manager.PatchInstalled += OnPatchInstalled;
        manager.InstallFilter.AddFilesInstallFilter(DataExtensions, OnGameDataUpdated);
        manager.InstallFilter.AddFilesInstallFilter(LayoutExtensions, OnUIUpdated);
        manager.InstallFilter.AddFilesInstallFilter(SoundBankExtensions,
            (assets, packageName) => OnSoundbankUpdated(assets, packageName, soundBanksUpdated));
        manager.SetRefreshDelay(RefreshDelaySeconds);
    }

    /// <summary>Registers every installed file, so its next load reads the new file instead of a cached copy.</summary>
    public static void OnPatchInstalled(PatchInstallInfo info)
    {
        AssetManager? assets = AssetManager.Instance;
        if (assets == null) return;
        foreach (var (id, path) in info.Assets) assets.AddAssetPath(id, path, AssetOrigin.PersistentDataPath);
    }

    public static void OnGameDataUpdated(IReadOnlyList<Pair> assets, string packageName)
    {
        GameDataBrokerLoader.RefreshDataManagers(assets.Select(static p => p.Value1).ToList());
        GameLogicProvider.Instance.OnDataUpdated();
    }

    public static void OnUIUpdated(IReadOnlyList<Pair> assets, string packageName) =>
        AssetManager.Instance?.GetAssetAsync(assets.Select(static p => p.Value1).ToArray(), null);

    public static void OnSoundbankUpdated(IReadOnlyList<Pair> assets, string packageName,
        Action<string>? soundBanksUpdated) => soundBanksUpdated?.Invoke(packageName);
}
