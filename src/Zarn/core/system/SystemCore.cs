using System.Text.Json;
using Framework.AssetManagement;
using Framework.AssetManagement.Patch;
using Framework.QuorScript;
using QuorData;
using QuorWin;

namespace Framework.Core;

/// <summary>
/// The framework's root: owns the configuration from "corvantVexel.conf", the online configuration tree
/// from "config.json" and the updater, and brings the framework up in a fixed order.
/// </summary>
public sealed partial class SystemCore : StrictSingleton<SystemCore>
{
    public const string ConfigFileName = "corvantVexel.conf";
    public const string OnlineConfigFileName = "config.json";
    private const string DelayPath = "system/onlineConfigUpdateDelay";

    private static readonly WorldLocal<WorldState> _worlds = new(static () => new WorldState());

    private SystemCore()
    {
    }

    public static SystemConfiguration config { get => World.Config; private set => World.Config = value; }

    public static Dictionary<string, object?>? onlineConfig
    {
        get => World.OnlineConfig;
        private set => World.OnlineConfig = value;
    }

    public static SystemUpdaterComponent? Updater { get => World.Updater; private set => World.Updater = value; }

    /// <summary>Resolves a class name the way scripts do; only already-loaded assemblies are searched.</summary>
    public static Func<string, Type?> TypeResolver { get => World.TypeResolver; set => World.TypeResolver = value; }

    /// <summary>The data managers that "QrdBindings" may name and the "QRDs" task creates.</summary>
    public static DataManagerRegistry DataManagers { get => World.DataManagers; set => World.DataManagers = value; }

    private static WorldState World => _worlds.Value;

    public float onlineConfigUpdateDelaySec { get; private set; } = 300f;

    public event Action? onOnlineConfigUpdate;

    public PatchManager? Patch { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>True once the start-up queue has finished and "Framework initialised" was logged.</summary>
    public bool HasStartUpFinished { get; internal set; }

    /// <summary>
    /// Replaces <see cref="config"/> with the record read from the streaming asset at the path. An unreadable
    /// or malformed file leaves a default record (the reader or this method logs why).
    /// </summary>
    public static void LoadConfig(string configFilePath)
    {
        string? text = AssetManager.ReadFastStreamingAsset(configFilePath);
        if (text == null)
        {
            config = new SystemConfiguration();
            return;
        }
        try
        {
            config = SystemConfigurationReader.Parse(text);
        }
        catch (JsonException ex)
        {
            Log.ErrorCategory("SystemCore", "Could not read {0}: {1}", configFilePath, ex.Message);
            config = new SystemConfiguration();
        }
    }

    /// <summary>The framework initialization steps, in order; called once by the application shell.</summary>
    /// <exception cref="InvalidOperationException">The configuration has no main object.</exception>
    public void InitializeFramework()
    {
        // The file may write a list as null: an absent list is skipped like an empty one.
        Log.Initialize(config.LogConfig?.ToArray());
        onlineConfig = ReadLocalOnlineConfig();
        RefreshUpdateDelay();
        onOnlineConfigUpdate += RefreshUpdateDelay;
        DataManagers.ApplyBindings(config.QrdBindings);
        TypeDetector.Current = new TypeDetector(new AssemblyDetector());
        Updater = SystemUpdater.Initialize(config.MainObject);
        ScriptCompilerSettings.ExcludeAssembly(config.CompilerExcludedAssemblies);
        ScriptCompilerSettings.ExcludeNameSpace(config.CompilerExcludedNamespaces);
        ConfigureWindowToolkit();
        var queue = new TaskQueue(TaskQueueType.Coroutine);
        if (SystemCoreBase.Instance.UseCompressedAssets)
        {
            var lookUp = AssetManager.Instance?.GetStreamingAssetLookUpTask();
            if (lookUp != null) queue.Enqueue(lookUp);
        }
        queue.Start();
    }

    /// <summary>Creates, initialises and enables the content-package manager.</summary>
    public void InitializePatch(IEnumerable<string> extensions)
    {
        Patch = PatchManager.Instantiate();
        Patch.StorageEndpoint = config.StorageEndpoint;
        Patch.DownloadManager.UnsupportedBrowserPage = config.UnsupportedBrowserPage;
        Patch.ContentPublicKey = config.ContentPublicKey;
        Patch.Init(AppVersion.VersionName, UpdateAssetManagerPaths, extensions);
        Patch.Enabled = true;
        Online.OnlineCore.IfAvailable(Patch.UpdateVersionProviderConfiguration);
    }

    /// <summary>The start-up task "QRDs": every data manager created and its files loaded.</summary>
    public static ITask GetDataTask() => DataManagers == DataManagerRegistry.Default
        ? GameDataBrokerLoader.GetInitializeTask()
        : new SimpleTask(GameDataBrokerLoader.TaskName,
            () => GameDataBrokerLoader.Initialize(GameDataBroker.Instance, DataManagers));

    /// <summary>The start-up task "CoreEnd", after which <see cref="IsInitialized"/> holds.</summary>
    public SimpleTask GetInitializeTask() => new("CoreEnd", () => IsInitialized = true);

    public static T GetOnlineConfigProperty<T>(string dataPath, T defaultValue) =>
        onlineConfig == null
            ? defaultValue
            : ContainerHelper.GetFriendlyPathValue(onlineConfig, dataPath, defaultValue);

    public static Dictionary<string, T>? GetOnlineConfigDictionary<T>(string dataPath) =>
        onlineConfig == null ? null : ContainerHelper.GetFriendlyPathDictionary<T>(onlineConfig, dataPath);

    /// <summary>Drops the game logics, then resets the account holder.</summary>
    public void SoftReset()
    {
        GameLogicProvider.Reset();
        Zarn.Platform.QRUser.Reset();
    }

    public bool IsGameVersionDeprecated => false;

    public bool IsUpdatingDeprecationInfo => false;

    public bool IsVersionDeprecated(string platform, string version) => false;

    public void UpdateDeprecationInfo(Action<bool>? onCheckFinished)
    {
    }

    public void IsVersionDeprecated(string platform, string version, Action<bool>? onCheckFinished)
    {
    }

    public void DeprecateVersion(string platform, string version, bool deprecate, Action<bool>? onCheckFinished)
    {
    }

    private void RefreshUpdateDelay() => onlineConfigUpdateDelaySec = GetOnlineConfigProperty(DelayPath, 300f);

    private void ConfigureWindowToolkit()
    {
        if (config.MainObject == null) throw new InvalidOperationException("Failed to find Main game object");
        PrefabCacheManager.Initialize(config.UITemplateDirectory);
        QRWTemplates.RegisterDefaults(Vexel.ResourceStore.For(Vexel.Engine.Current!));
        QRWFactory.RegisterEvents();
        var windows = QRWWindowManager.Instance ?? QRWWindowManager.Instantiate();
        windows.MainObject = config.MainObject;
        windows.UIRoot = config.UIRoot;
        windows.Camera = config.UICamera;
        windows.Camera3D = config.UICamera3D;
        windows.ProjectLayoutSize = new Vexel.Vector2(config.UIProjectScreenSize.X, config.UIProjectScreenSize.Y);
        ScriptUtils.WindowLayouts = windows;
    }

    // The framework's configuration of one world.
    private sealed class WorldState
    {
        public SystemConfiguration Config { get; set; } = new();
        public Dictionary<string, object?>? OnlineConfig { get; set; }
        public SystemUpdaterComponent? Updater { get; set; }
        public Func<string, Type?> TypeResolver { get; set; } = ScriptUtils.GetType;
        public DataManagerRegistry DataManagers { get; set; } = DataManagerRegistry.Default;
    }
}
