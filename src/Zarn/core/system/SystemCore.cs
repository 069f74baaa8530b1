namespace Framework.Core;

/// <summary>
/// The framework's root: owns the configuration from "corvantVexel.conf", the online configuration tree
/// from "config.json" and the updater. Bringing the framework up in its fixed order reaches every layer above
/// core, so that work (<c>LoadConfig</c>, <c>InitializeFramework</c>, <c>InitializePatch</c>, <c>SoftReset</c>
/// and the content and configuration callbacks) is the application's <c>SystemCoreStartUp</c>, spelled on this
/// type.
/// </summary>
public sealed class SystemCore : StrictSingleton<SystemCore>
{
    public const string ConfigFileName = "corvantVexel.conf";
    public const string OnlineConfigFileName = "config.json";
    private const string DelayPath = "system/onlineConfigUpdateDelay";

    private static readonly WorldLocal<WorldState> _worlds = new(static () => new WorldState());

    private SystemCore()
    {
    }

    public static SystemConfiguration config { get => World.Config; internal set => World.Config = value; }

    public static Dictionary<string, object?>? onlineConfig
    {
        get => World.OnlineConfig;
        internal set => World.OnlineConfig = value;
    }

    public static SystemUpdaterComponent? Updater { get => World.Updater; internal set => World.Updater = value; }

    private static WorldState World => _worlds.Value;

    public float onlineConfigUpdateDelaySec { get; private set; } = 300f;

    public event Action? onOnlineConfigUpdate;

    public bool IsInitialized { get; private set; }

    /// <summary>True once the start-up queue has finished and "Framework initialised" was logged.</summary>
    public bool HasStartUpFinished { get; internal set; }

    /// <summary>The start-up task "CoreEnd", after which <see cref="IsInitialized"/> holds.</summary>
    public SimpleTask GetInitializeTask() => new("CoreEnd", () => IsInitialized = true);

    public static T GetOnlineConfigProperty<T>(string dataPath, T defaultValue) =>
        onlineConfig == null
            ? defaultValue
            : ContainerHelper.GetFriendlyPathValue(onlineConfig, dataPath, defaultValue);

    public static Dictionary<string, T>? GetOnlineConfigDictionary<T>(string dataPath) =>
        onlineConfig == null ? null : ContainerHelper.GetFriendlyPathDictionary<T>(onlineConfig, dataPath);

    public bool IsGameVersionDeprecated => false;

    /// <summary>The version-deprecation service of this world; the shipped one knows none and never answers.</summary>
    public static IVersionDeprecation Deprecation
    {
        get => World.Deprecation;
        set => World.Deprecation = value ?? throw new ArgumentNullException(nameof(value));
    }

    public bool IsUpdatingDeprecationInfo => Deprecation.IsUpdating;

    public bool IsVersionDeprecated(string platform, string version) => Deprecation.IsDeprecated(platform, version);

    public void UpdateDeprecationInfo(Action<bool>? onCheckFinished) => Deprecation.Update(onCheckFinished);

    public void IsVersionDeprecated(string platform, string version, Action<bool>? onCheckFinished)
    {
    }

    public void DeprecateVersion(string platform, string version, bool deprecate, Action<bool>? onCheckFinished) =>
        Deprecation.Deprecate(platform, version, deprecate, onCheckFinished);

    /// <summary>Reads the update delay from the tree now and after every configuration update.</summary>
    internal void FollowUpdateDelay()
    {
        RefreshUpdateDelay();
        onOnlineConfigUpdate += RefreshUpdateDelay;
    }

    /// <summary>Replaces the online tree with a downloaded one and tells the subscribers.</summary>
    internal void ReplaceOnlineConfig(Dictionary<string, object?> tree)
    {
        onlineConfig = tree;
        onOnlineConfigUpdate?.Invoke();
    }

    private void RefreshUpdateDelay() => onlineConfigUpdateDelaySec = GetOnlineConfigProperty(DelayPath, 300f);

    // The framework's configuration of one world.
    private sealed class WorldState
    {
        public SystemConfiguration Config { get; set; } = new();
        public Dictionary<string, object?>? OnlineConfig { get; set; }
        public SystemUpdaterComponent? Updater { get; set; }
        public IVersionDeprecation Deprecation { get; set; } = new NoVersionDeprecation();
    }
}
