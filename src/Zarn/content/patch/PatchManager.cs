using Framework.Core;

namespace Framework.AssetManagement.Patch;

/// <summary>
/// The content-package manager. This form keeps its initialization and switches; detection, downloads
/// and installs belong to the content layer.
/// </summary>
public sealed class PatchManager : StrictSingleton<PatchManager>
{
    private bool _enabled;

    private PatchManager()
    {
    }

    /// <summary>
    /// The folder in which installed content-package files lie. Set only at boot: every content path is held
    /// inside it, so no caller outside the game's own start-up may move it.
    /// </summary>
    public static string ContentPath { get; internal set; } = Path.Combine(AssetManager.PersistentPath, "patch");

    public string AppVersion { get; private set; } = string.Empty;

    public Action<AssetIndex>? OnIndexLoaded { get; private set; }

    public IReadOnlyCollection<string> Extensions { get; private set; } = Array.Empty<string>();

    /// <summary>Whether the manager's own configuration allows package detection; off in this form.</summary>
    public bool ConfigurationEnabled { get; set; }

    /// <summary>Whether detection runs: only when enabled and the configuration allows it.</summary>
    public bool IsDetecting { get; private set; }

    public void Init(string appVersion, Action<AssetIndex> onIndexLoaded, IEnumerable<string> extensions)
    {
        AppVersion = appVersion;
        OnIndexLoaded = onIndexLoaded;
        Extensions = extensions.ToArray();
    }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (value == _enabled) return;
            _enabled = value;
            IsDetecting = value && ConfigurationEnabled;
        }
    }

    public void UpdateVersionProviderConfiguration()
    {
        if (!ConfigurationEnabled) return;
        Log.Trace("Packages version provider changed, restarting detection...");
        IsDetecting = _enabled;
    }
}
