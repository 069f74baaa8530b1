using Framework.Core;
using QuorData.Serialization;
using Vexel;

namespace Framework.AssetManagement.Patch;

public sealed partial class PatchManager
{
    /// <summary>
    /// Start-up: included packages, the content folder, the configuration, the index (pruned, migrated and saved
    /// when patching is enabled), then <paramref name="onIndexLoaded"/> with the index. Detection starts when
    /// <see cref="Enabled"/> is set.
    /// </summary>
    public void Init(string appVersion, Action<AssetIndex>? onIndexLoaded, IEnumerable<string> extensions)
    {
        _appVersion = appVersion;
        ReadIncludedPackages();
        Directory.CreateDirectory(ContentPath);
        _configuration = ReadConfiguration(appVersion);
        if (_configuration.IsEnabled) IndexPath = Path.Combine(ContentPath, IndexFile);
        if (_configuration.Bucket != null) BuildStorageUris(_configuration.Bucket);
        OpenIndex();
        if (_configuration.IsEnabled) UpdateAppVersion(appVersion, extensions);
        onIndexLoaded?.Invoke(_assetsIndex);
        UpdaterSystem ??= new PatchManagerUpdater(this);
        if (!_configuration.IsEnabled) return;
        Print(AmazonPlatformUri?.AbsoluteUri ?? "No valid AmazonUri");
        Print(string.Format("Patch version is {0}", Version));
        if (Engine.Current != null && Loom.Current != null)
        {
            NetworkHelper.Current.NetworkReachable += OnNetworkReachable;
        }
    }

    /// <summary>Reads the index file (a damaged one is moved aside), then drops other versions' hotfixes.</summary>
    public void OpenIndex()
    {
        _assetsIndex = ReadIndexFile() ?? new AssetIndex();
        foreach (string name in _assetsIndex.Packages.Keys.Reverse().ToList())
        {
            PackageInfo package = _assetsIndex.Packages[name];
            if (package.Type == PackageType.Hotfix && !string.Equals(name, _appVersion, StringComparison.Ordinal))
            {
                _assetsIndex.RemovePackage(name);
            }
        }
        InitializePackages();
    }

    /// <summary>Writes the index through a temporary file; a failure is an error line only.</summary>
    public void SaveIndex()
    {
        if (_configuration is { IsEnabled: false } || IndexPath == null) return;
        string temporary = IndexPath + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                new ProtobufSerializer().Serialize(stream, _assetsIndex);
            }
            File.Move(temporary, IndexPath, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            PrintError(string.Format("Could not save {0}: {1}", IndexFile, error.Message));
        }
    }

    /// <summary>The index's migration, the running version's hotfix package added when missing, then a save.</summary>
    public void UpdateAppVersion(string appVersion, IEnumerable<string> extensions)
    {
        _assetsIndex.UpdateAppVersion(appVersion, extensions);
        if (_configuration?.Folder is { } folder && !_assetsIndex.ContainsPackage(folder))
        {
            AddPackage(folder, PackageType.Hotfix, false);
        }
        SaveIndex();
    }

    /// <summary>Registers every indexed file with the asset manager as a persistent-data path.</summary>
    public void UpdateAssetManagerPath(AssetManager? manager)
    {
        if (manager == null) return;
        manager.ResetAssetPath();
        foreach (var (id, path) in _assetsIndex.Assets)
        {
            if (PatchPaths.ResolveIndexedFile(path) == null) continue;
            manager.AddAssetPath(id, path, AssetOrigin.PersistentDataPath);
        }
    }

    private void ReadIncludedPackages()
    {
        var resource = Vexel.Resources.Load<TextAsset>(IncludedPackagesResource);
        if (resource == null) return;
        Print("Package included conf file : " + resource.text);
        IncludedPackages.Parse(resource.text, _includedPackagesVersions);
    }

    private PatchConfiguration ReadConfiguration(string appVersion)
    {
        byte[]? bytes = ReadConfigurationBytes();
        var configuration = PatchConfiguration.Read(bytes, appVersion, out string? error);
        if (error == null && configuration.IsEnabled && !SecretSettings.IsValidStorageEndpoint(StorageEndpoint))
        {
            error = "The storage endpoint setting is not an absolute http(s) address ending in \"/\"";
            configuration.IsEnabled = false;
        }
        if (error == null && configuration.IsEnabled)
        {
            _contentKey = ContentSignature.ReadPublicKey(ContentPublicKey, out string? keyError);
            if (keyError != null)
            {
                error = "The content public key setting " + SecretSettings.ContentPublicKeyKey + ": " + keyError;
                configuration.IsEnabled = false;
            }
        }
        if (error != null) PrintError(error + "; patching is disabled");
        return configuration;
    }

    // Built-in resources hold no ".config" type, so an id that resolves there is a missing file, not an error.
    private static byte[]? ReadConfigurationBytes()
    {
        AssetManager? assets = AssetManager.Instance;
        if (assets == null || assets.GetPathInfo(ConfigurationId) is not { } path) return null;
        if (path.Origin == AssetOrigin.Resources) return null;
        byte[]? bytes = assets.TryGetAsset<byte[]>(ConfigurationId);
        assets.Release(ConfigurationId);
        return bytes;
    }

    private void BuildStorageUris(string bucket)
    {
        if (!SecretSettings.IsValidStorageEndpoint(StorageEndpoint)) return;
        var endpoint = new Uri(StorageEndpoint);
        AmazonRootUri = new Uri(endpoint, Uri.EscapeDataString(bucket) + "/");
        AmazonPlatformUri = new Uri(AmazonRootUri, Uri.EscapeDataString(PlatformFolder) + "/");
    }

    private AssetIndex? ReadIndexFile()
    {
        if (IndexPath == null || !File.Exists(IndexPath)) return null;
        try
        {
            using var stream = File.OpenRead(IndexPath);
            return new ProtobufSerializer().Deserialize<AssetIndex>(stream);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            PrintError(string.Format("{0} is damaged and was moved to {1}: {2}", IndexFile, DamagedIndexFile,
                error.Message));
            MoveDamagedIndex();
            return null;
        }
    }

    private void MoveDamagedIndex()
    {
        try
        {
            File.Move(IndexPath!, Path.Combine(ContentPath, DamagedIndexFile), overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            PrintError(string.Format("Could not move the damaged {0}: {1}", IndexFile, error.Message));
        }
    }

    // A stored name that is no plain segment would steer downloads and deletions elsewhere: it is dropped.
    private void InitializePackages()
    {
        foreach (var (name, package) in _assetsIndex.Packages.ToList())
        {
            if (!PatchPaths.IsValidPackageName(name) || !string.Equals(name, package?.Name, StringComparison.Ordinal))
            {
                PrintError(string.Format("Dropped the package {0} of the index: not a valid package name", name));
                _assetsIndex.Packages.Remove(name);
                continue;
            }
            if (AmazonPlatformUri != null) package!.Initialize(AmazonPlatformUri);
        }
    }
}
