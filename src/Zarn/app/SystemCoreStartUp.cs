using System.Text.Json;
using Framework.AssetManagement;
using Framework.AssetManagement.Patch;
using Framework.Core;
using Framework.QuorScript;
using Framework.Save;
using QuorData;
using QuorWin;

namespace Zarn.App;

/// <summary>
/// The system core's start-up as the application composes it, spelled on <see cref="SystemCore"/> as the
/// framework has it: the configuration read through the asset layer, the framework's layers brought up in their
/// fixed order, the content-package manager, the data task and the soft reset. The core knows none of those
/// layers, so its steps that reach them live here. Main thread only.
/// </summary>
public static partial class SystemCoreStartUp
{
    private static readonly WorldLocal<DataManagerRegistry> _dataManagers = new(static () => DataManagerRegistry.Default);
    private static readonly WorldLocal<PatchManager> _patches = new();

    extension(SystemCore)
    {
        /// <summary>The data managers that "QrdBindings" may name and the "QRDs" task creates.</summary>
        public static DataManagerRegistry DataManagers
        {
            get => _dataManagers.Value;
            set => _dataManagers.Current = value;
        }

        /// <summary>
        /// Replaces the configuration with the record read from the streaming asset at the path. An unreadable
        /// or malformed file leaves a default record (the reader or this method logs why).
        /// </summary>
        public static void LoadConfig(string configFilePath)
        {
            string? text = AssetManager.ReadFastStreamingAsset(configFilePath);
            if (text == null)
            {
                SystemCore.config = new SystemConfiguration();
                return;
            }
            try
            {
                SystemCore.config = SystemConfigurationReader.Parse(text);
            }
            catch (JsonException ex)
            {
                Log.ErrorCategory("SystemCore", "Could not read {0}: {1}", configFilePath, ex.Message);
                SystemCore.config = new SystemConfiguration();
            }
        }

        /// <summary>The start-up task "QRDs": every data manager created and its files loaded.</summary>
        public static ITask GetDataTask() => SystemCore.DataManagers == DataManagerRegistry.Default
            ? GameDataBrokerLoader.GetInitializeTask()
            : new SimpleTask(GameDataBrokerLoader.TaskName,
                () => GameDataBrokerLoader.Initialize(GameDataBroker.Instance, SystemCore.DataManagers));
    }

    extension(SystemCore core)
    {
        /// <summary>The content-package manager <c>InitializePatch</c> made, or none before.</summary>
        public PatchManager? Patch => _patches.Current;

        /// <summary>The framework initialization steps, in order; called once by the application shell.</summary>
        /// <exception cref="InvalidOperationException">The configuration has no main object.</exception>
        public void InitializeFramework()
        {
            SystemConfiguration config = SystemCore.config;
            // The file may write a list as null: an absent list is skipped like an empty one.
            Log.Initialize(config.LogConfig?.ToArray());
            SystemCore.onlineConfig = ReadLocalOnlineConfig();
            core.FollowUpdateDelay();
            SystemCore.DataManagers.ApplyBindings(config.QrdBindings);
            TypeDetector.Current = new TypeDetector(new AssemblyDetector());
            SystemCore.Updater = SystemUpdater.Initialize(config.MainObject);
            ScriptCompilerSettings.ExcludeAssembly(config.CompilerExcludedAssemblies);
            ScriptCompilerSettings.ExcludeNameSpace(config.CompilerExcludedNamespaces);
            ConfigureWindowToolkit(config);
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
            SystemConfiguration config = SystemCore.config;
            PatchManager patch = _patches.Current = PatchManager.Instantiate();
            patch.StorageEndpoint = config.StorageEndpoint;
            patch.DownloadManager.UnsupportedBrowserPage = config.UnsupportedBrowserPage;
            patch.ContentPublicKey = config.ContentPublicKey;
            patch.Init(AppVersion.VersionName, core.UpdateAssetManagerPaths, extensions);
            patch.Enabled = true;
            Online.OnlineCore.IfAvailable(patch.UpdateVersionProviderConfiguration);
        }

        /// <summary>Drops the game logics, then resets the account holder.</summary>
        public void SoftReset()
        {
            GameLogicProvider.Reset();
            Zarn.Platform.QRUser.Reset();
        }
    }

    private static void ConfigureWindowToolkit(SystemConfiguration config)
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
}
