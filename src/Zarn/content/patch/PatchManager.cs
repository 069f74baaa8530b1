using Framework.Core;
using Framework.Download;
using Vexel;

namespace Framework.AssetManagement.Patch;

/// <summary>
/// Keeps the device's content packages current against an object storage: reads "Config/patch.config" and the
/// included packages, owns the content index (redirecting the asset ids installed packages replace), runs the
/// periodic detection loop on the main-thread dispatcher and erases packages. Main thread only.
/// </summary>
public sealed partial class PatchManager : StrictSingleton<PatchManager>
{
    public const string PatchFolder = "patch";
    public const string IndexFile = "index.assets";
    public const string DamagedIndexFile = "index.assets.damaged";
    public const string ConfigurationId = "Config/patch.config";
    public const string IncludedPackagesResource = "packages/IncludedPackages";
    public const string LogId = PatchLog.Category;
    public const string BundleSeparator = ".vexel3d#";

    private static readonly WorldLocal<ContentFolder> _contentFolders = new(static () => new ContentFolder());

    private readonly DownloadManager _downloadManager = new();
    private readonly Dictionary<string, int> _includedPackagesVersions = new(StringComparer.Ordinal);
    private PatchConfiguration? _configuration;
    private AssetIndex _assetsIndex = new();
    private string _currentTransaction = string.Empty;
    private string _appVersion = string.Empty;
    private System.Security.Cryptography.ECDsa? _contentKey;

    private PatchManager()
    {
    }

    /// <summary>Raised when an update starts asking for the packages' versions.</summary>
    public event Action? Searching;

    /// <summary>
    /// The folder in which installed content-package files lie. Set only at boot: every content path is held
    /// inside it, so no caller outside the game's own start-up may move it.
    /// </summary>
    public static string ContentPath
    {
        get
        {
            ContentFolder folder = _contentFolders.Value;
            return folder.Path ??= System.IO.Path.Combine(AssetManager.PersistentPath, PatchFolder);
        }
        internal set => _contentFolders.Value.Path = value;
    }

    /// <summary>
    /// The object storage's root address: absolute http(s), ending in "/". Set before <see cref="Init"/>; a value
    /// that is not such an address disables patching there.
    /// </summary>
    public string StorageEndpoint { get; set; } = SecretSettings.DefaultStorageEndpoint;

    /// <summary>
    /// The public key that signs content packages (P-256, PEM or Base64 SubjectPublicKeyInfo). Set before
    /// <see cref="Init"/>; without a readable key patching is disabled there, since nothing unsigned installs.
    /// </summary>
    public string? ContentPublicKey { get; set; }

    /// <summary>The storage address of the configured bucket; null without one.</summary>
    public Uri? AmazonRootUri { get; private set; }

    /// <summary><see cref="AmazonRootUri"/> followed by the platform folder; null without a bucket.</summary>
    public Uri? AmazonPlatformUri { get; private set; }

    /// <summary>The content index file; set only when patching is enabled.</summary>
    public string? IndexPath { get; private set; }

    public AssetIndex AssetsIndex => _assetsIndex;

    public DownloadManager DownloadManager => _downloadManager;

    public PatchManagerUpdater? UpdaterSystem { get; private set; }

    /// <summary>Whether the configuration was read and switches patching on.</summary>
    public bool IsConfigurationEnabled => _configuration is { IsEnabled: true };

    /// <summary>The installed version of the application's hotfix package, else 0.</summary>
    public int Version => _configuration?.Folder is { } folder && _assetsIndex.Packages.TryGetValue(folder,
        out PackageInfo? package) ? package.Version : 0;

    public string CurrentPatchName => _configuration?.Folder ?? string.Empty;

    public bool IsPatching => _updating;

    public bool IsPackageDownloaded(string name) => !IsConfigurationEnabled
        || _includedPackagesVersions.ContainsKey(name)
        || (_assetsIndex.Packages.TryGetValue(name, out PackageInfo? package) && package.Version > 0);

    public bool IsPackagePending(string name) => _assetsIndex.ContainsPackage(name);

    public int GetPackageVersion(string name)
    {
        if (_assetsIndex.Packages.TryGetValue(name, out PackageInfo? package) && package.Version != 0)
        {
            return package.Version;
        }
        return _includedPackagesVersions.GetValueOrDefault(name);
    }

    /// <summary>Progress (0 to 1) of the package's file in the running download, else 1 when installed.</summary>
    public float GetPackageProgress(string name)
    {
        if (!_assetsIndex.Packages.TryGetValue(name, out PackageInfo? package)) return 0f;
        if (package.BucketUrl != null && _downloadManager.GetStatus(package.BucketUrl) is { } file)
        {
            return file.Progress;
        }
        return IsPackageDownloaded(name) ? 1f : 0f;
    }

    /// <summary>The included version of every package the application ships with.</summary>
    public IReadOnlyDictionary<string, int> IncludedPackagesVersions => _includedPackagesVersions;

    public bool FileExists(string path) => _assetsIndex.Assets.ContainsKey(path);

    public string? GetRealPath(string path) => _assetsIndex.Assets.GetValueOrDefault(path);

    public Dictionary<string, string> GetAssetsPath() =>
        _assetsIndex.Assets.ToDictionary(p => p.Key, p => Path.Combine(PatchFolder, p.Value ?? string.Empty));

    public string? GetAmazonUriFromRoot(string relativeUri) =>
        AmazonRootUri == null ? null : AmazonRootUri.AbsoluteUri + relativeUri;

    public string? GetAmazonUriFromPlatform(string relativeUri) =>
        AmazonPlatformUri == null ? null : AmazonPlatformUri.AbsoluteUri + relativeUri;

    /// <summary>Does nothing: versions come from the storage.</summary>
    public void ResetVersionNumber(int version)
    {
    }

    public void Print(string text, bool showTransaction = false) =>
        PatchLog.Print(text, TransactionText(showTransaction));

    public void PrintError(string text, bool showTransaction = false) =>
        PatchLog.PrintError(text, TransactionText(showTransaction));

    private string TransactionText(bool showTransaction) =>
        showTransaction && _currentTransaction.Length > 0
            ? string.Format("(Transaction id : {0})", _currentTransaction)
            : string.Empty;

    private static string PlatformFolder => Application.platform.ToString();

    // The content folder of one world: the "patch" folder of its persistent data until its start-up sets it.
    private sealed class ContentFolder
    {
        public string? Path { get; set; }
    }
}
