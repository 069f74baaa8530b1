using Framework.Core;
using Framework.Data;
using QuorData;

namespace Framework.AssetManagement.Patch;

/// <summary>
/// The on-demand content packages, grouped in the static data: whether a package or group is on the device, its
/// request with a callback for when it arrives, its progress and its removal, all through the patch manager.
/// Waiting requests live in memory and are answered only with success. Main thread only.
/// </summary>
[GameDataManager(Name = "PackageManager", File = "Data/PackageGroupData.qrd")]
public sealed class PackageManager : GameDataManager<PackageGroup>
{
    private readonly List<PackageAction> packageActions = new();
    private readonly List<PackageAction> groupActions = new();

    public PackageManager()
    {
        if (PatchManager.Instance is { } patch) patch.PatchInstalled += OnDownloadInstalled;
    }

    public static PackageManager? Instance => GameDataBroker.Instance.GetManager<PackageManager>();

    private static PatchManager Patch =>
        PatchManager.Instance ?? throw new InvalidOperationException("The patch manager does not exist.");

    public PackageStatus GetStatus(string package)
    {
        PatchManager patch = Patch;
        if (patch.IsPackageDownloaded(package)) return PackageStatus.Downloaded;
        if (string.Equals(patch.CurrentlyDownloaded, package, StringComparison.Ordinal))
        {
            return PackageStatus.Downloading;
        }
        return patch.IsPackagePending(package) ? PackageStatus.Pending : PackageStatus.None;
    }

    public PackageStatus GetStatus(PackageData package) => GetStatus(package.ID!);

    public PackageStatus GetStatus(PackageGroup group)
    {
        var statuses = Packages(group).Select(GetStatus).ToList();
        if (statuses.TrueForAll(static s => s == PackageStatus.Downloaded)) return PackageStatus.Downloaded;
        return statuses.Contains(PackageStatus.Downloading) ? PackageStatus.Downloading : PackageStatus.None;
    }

    public List<PackageData> GetAllPackages() => (GetData() ?? new List<PackageGroup>()).SelectMany(Packages).ToList();

    /// <summary>Requests the package; true when it is on the device already (the callback then ran at once).</summary>
    public bool Require(string package, Action<string, bool>? onDownloaded)
    {
        PackageStatus status = GetStatus(package);
        if (status == PackageStatus.None) Patch.DownloadPackage(package);
        return Answer(package, status, onDownloaded, packageActions);
    }

    public bool Require(PackageData package, Action<string, bool>? onDownloaded) => Require(package.ID!, onDownloaded);

    /// <summary>Requests every package of a group that is not on its way; true when all are on the device.</summary>
    public bool Require(PackageGroup group, Action<string, bool>? onDownloaded)
    {
        PackageStatus status = GetStatus(group);
        if (status == PackageStatus.None)
        {
            foreach (PackageData package in Packages(group)) Require(package, null);
        }
        return Answer(group.ID!, status, onDownloaded, groupActions);
    }

    public float GetProgress(string package) => Patch.GetPackageProgress(package);

    public float GetProgress(PackageData package) => GetProgress(package.ID!);

    public float GetProgress(PackageGroup group)
    {
        var packages = Packages(group).ToList();
        return packages.Count == 0 ? 0f : MathHelper.Clamp(packages.Average(GetProgress), 0f, 1f);
    }

    public void Remove(string package) => Patch.ErasePackage(package);

    public void Remove(PackageData package) => Remove(package.ID!);

    public void Remove(PackageGroup group)
    {
        foreach (PackageData package in Packages(group)) Remove(package);
    }

    /// <summary>Answers, newest first, every waiting request whose package or group is now on the device.</summary>
    public void OnDownloadInstalled(PatchInstallInfo install)
    {
        for (int i = packageActions.Count - 1; i >= 0; i--)
        {
            PackageAction action = packageActions[i];
            if (GetStatus(action.PackageName) != PackageStatus.Downloaded) continue;
            packageActions.RemoveAt(i);
            action.OnDownloaded(action.PackageName, true);
        }
        for (int i = groupActions.Count - 1; i >= 0; i--)
        {
            PackageAction action = groupActions[i];
            PackageGroup? group = Get(action.PackageName);
            if (group != null && GetStatus(group) != PackageStatus.Downloaded) continue;
            groupActions.RemoveAt(i);
            if (group != null) action.OnDownloaded(action.PackageName, true);
        }
    }

    private static IEnumerable<PackageData> Packages(PackageGroup group) =>
        group.Packages?.Where(static p => p != null) ?? Enumerable.Empty<PackageData>();

    private static bool Answer(string name, PackageStatus status, Action<string, bool>? onDownloaded,
        List<PackageAction> waiting)
    {
        bool downloaded = status == PackageStatus.Downloaded;
        if (onDownloaded == null) return downloaded;
        if (downloaded) onDownloaded(name, true);
        else waiting.Add(new PackageAction(name, onDownloaded));
        return downloaded;
    }

    /// <summary>A request waiting for a package or a group.</summary>
    public sealed class PackageAction
    {
        public PackageAction(string packageName, Action<string, bool> onDownloaded)
        {
            PackageName = packageName;
            OnDownloaded = onDownloaded;
        }

        public string PackageName { get; }

        public Action<string, bool> OnDownloaded { get; }

        public bool Finished { get; set; }

        public bool Success { get; set; }
    }

    public enum PackageStatus
    {
        None = 0,
        Pending = 1,
        Downloading = 2,
        Downloaded = 3,
    }
}
