using System.Net.NetworkInformation;

namespace Vexel;

/// <summary>The application facts of one engine: product, version, platform, folders and frame rate.</summary>
public sealed class ApplicationInfo
{
    private readonly Engine _engine;
    private readonly ApplicationSettings _settings;
    private readonly string? _ownedTemporaryFolder;

    internal ApplicationInfo(Engine engine, ApplicationSettings? settings)
    {
        _engine = engine;
        if (settings is null)
        {
            // A headless host without settings gets a private folder, so it never touches the user's data.
            _ownedTemporaryFolder = Path.Combine(Path.GetTempPath(), "vexel-" + Guid.NewGuid().ToString("N"));
            settings = new ApplicationSettings { PersistentDataPath = _ownedTemporaryFolder };
        }
        _settings = settings;
        persistentDataPath = settings.ResolvePersistentDataPath();
        streamingAssetsPath = settings.StreamingAssetsPath ?? Path.Combine(AppContext.BaseDirectory, "content");
        targetFrameRate = settings.TargetFrameRate;
    }

    /// <summary>The product name from the settings. Read any time.</summary>
    public string productName => _settings.ProductName;
    /// <summary>The maker's name from the settings; empty when not set.</summary>
    public string companyName => _settings.CompanyName;
    /// <summary>The application version text from the settings (not the engine's).</summary>
    public string version => _settings.Version;
    /// <summary>The application identifier (reverse domain) from the settings.</summary>
    public string identifier => _settings.Identifier;

    /// <summary>The engine's own version text.</summary>
    public string engineVersion => "Vexel 1.0";

    /// <summary>The desktop platform the process runs on, read at each call.</summary>
    public RuntimePlatform platform => OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : RuntimePlatform.LinuxPlayer;

    /// <summary>Always false: the engine runs on desktops.</summary>
    public bool isMobilePlatform => false;
    /// <summary>The settings' <see cref="ApplicationSettings.IsEditor"/>: false unless the host asked for it.</summary>
    public bool isEditor => _settings.IsEditor;

    /// <summary>True while the engine runs frames.</summary>
    public bool isPlaying => _engine.State == EngineState.Running;

    /// <summary>The folder for saved data (created on first read).</summary>
    public string persistentDataPath { get; }

    /// <summary>The shipped content tree, read-only.</summary>
    public string streamingAssetsPath { get; }

    /// <summary>A folder for throw-away files, inside the data folder.</summary>
    public string temporaryCachePath => Path.Combine(persistentDataPath, "cache");

    /// <summary>Frames per second the host loop aims for; -1 as fast as it can.</summary>
    public int targetFrameRate { get; set; }

    /// <summary>
    /// Whether frames keep running without focus; the desktop host always runs them, so this is kept for callers that
    /// read it back. True by default.
    /// </summary>
    public bool runInBackground { get; set; } = true;

    /// <summary>
    /// The device's interface language: the settings' value, else the process's user-interface culture read at
    /// each call.
    /// </summary>
    public SystemLanguage systemLanguage =>
        _settings.SystemLanguage ?? SystemLanguages.FromCulture(System.Globalization.CultureInfo.CurrentUICulture);

    /// <summary>The network state, read at the moment of the call.</summary>
    public NetworkReachability internetReachability => _settings.Reachability?.Invoke() ?? ReadReachability();

    internal void DeleteOwnedFolder()
    {
        if (_ownedTemporaryFolder is null || !Directory.Exists(_ownedTemporaryFolder)) return;
        try
        {
            Directory.Delete(_ownedTemporaryFolder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }

    private static NetworkReachability ReadReachability()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable()
                ? NetworkReachability.ReachableViaLocalAreaNetwork
                : NetworkReachability.NotReachable;
        }
        catch (NetworkInformationException)
        {
            return NetworkReachability.NotReachable;
        }
    }
}
