using Framework.AssetManagement;
using Framework.AssetManagement.Patch;
using Framework.Core;
using Framework.Save;
using QuorWin;
using Vexel;
using Zarn.Game;
using Zarn.Platform;

namespace Zarn.App;

public abstract partial class MainBase
{
    /// <summary>The framework configuration file, read from the streaming assets.</summary>
    public const string ConfigFileName = SystemCore.ConfigFileName;

    public const string UIRootName = "UI Root";
    public const string UICameraName = "Camera";
    public const string MainCameraName = "Main Camera";

    /// <summary>The data extensions content packages install.</summary>
    public static readonly string[] DataExtensions = [".qrd", ".qrw", ".protqrd", ".protqrw"];

    /// <summary>The creation hook's timed sections, in order; each name is also an analytics duration event.</summary>
    public static IReadOnlyList<string> SectionNames { get; } = SectionTable(null).Select(s => s.Name).ToArray();

    /// <summary>
    /// The start-up sequence, inside the creation hook. It has no error handling of its own: a step that throws
    /// ends the hook there (the engine reports it), and the steps after it do not run.
    /// </summary>
    private void PrepareGameLoading()
    {
        foreach ((string name, Action step) in SectionTable(this))
        {
            profiler.StartProfiling(name);
            step();
        }
    }

    // One table for the names and the steps, so they cannot drift apart; without an entry object only the names.
    private static (string Name, Action Step)[] SectionTable(MainBase? main)
    {
        MainBase m = main!;
        return
        [
            ("InitialSetups", () => m.InitialSetups()),
            ("Tweening", () => m.PrepareTweens()),
            ("AssetManager", CreateAssetManager),
            ("SystemCore.Instantiate", () => m.InstantiateCore()),
            ("InitializeGameConfig", () => m.InitializeGameConfig()),
            ("InitReporter", () => m.InitReporter()),
            ("InitFinger", InitFinger),
            ("InitUI", InitUI),
            ("UnbiasedTime.Instantiate", () => m.InstantiateClock()),
            ("UnbiasedTime.UpdateNetworkTimeOffset", () => UnbiasedTime.Instance.StartNetworkCheck()),
            ("QualityManager", () => QualityManager.Instance.Init()),
            ("CrashReporterHelper", () => CrashReporterHelper.Initialize(m.gameObject, string.Empty)),
            ("UI Config", () => m.SetShellObjects()),
            ("InitializeFramework", () => m.Core!.InitializeFramework()),
            ("InitPatchManager", () => m.InitPatchManager()),
            ("Tracking", () => m.StartTracking()),
            ("InitializationQueue", () => m.BuildQueue()),
            ("StartOthers", () => m.StartCoroutine(m.InitializeQueue())),
        ];
    }

    // The clock's object survives scene loads; a clock the world made earlier sits elsewhere, so this object is
    // kept all the same: the entry object must live as long as the application.
    private void InstantiateClock()
    {
        UnbiasedTime.Instantiate(gameObject);
        DontDestroyOnLoad(gameObject);
    }

    private void InitialSetups()
    {
        Log.Enabled = false;
        AssetManager.EnableLogProfiling = false;
        // Exceptions from every frame phase and from any thread come here; the engine no longer prints them.
        Engine.UnhandledException += HandleUnhandledException;
        AppDomain.CurrentDomain.UnhandledException += OnProcessException;
        Application.targetFrameRate = 60;
        TextEntryOverlay.Current.hideInput = true;
    }

    // Before any tween exists: finished tweens are recycled, a thrown setter drops only its tween, and room is kept
    // for the game's usual count.
    private void PrepareTweens()
    {
        Engine.Tweens.Init(recycleAllByDefault: true, useSafeMode: true, Vexel.Tweening.TweenLogBehaviour.ErrorsOnly);
        Engine.Tweens.SetTweensCapacity(100, 30);
    }

    private static void CreateAssetManager()
    {
        string persistent = Application.persistentDataPath;
        AssetManager.Configure(Application.streamingAssetsPath, persistent);
        AssetManager.Instantiate(AssetManager.CreateDefaultProcessors());
        PatchManager.ContentPath = Path.Combine(AssetManager.PersistentPath, "patch");
        SaveManager.Instance.DataFolder = persistent;
        Framework.IO.FileCache.Configure(persistent);
    }

    // The secrets come from the settings right after the file, so that nothing built in or shipped holds them.
    private void InstantiateCore()
    {
        Core = SystemCore.Instantiate();
        SystemCore.LoadConfig(ConfigFileName);
        SecretSettings.Apply(SystemCore.config);
        // Before any legacy request could be made: the legacy client talks to production from its first fetch on.
        gameObject.AddComponent<Online.OnlineConfigurator>();
        LegacyStartUp.CreateHost(SystemCore.config.Online,
            BackendStartUp.EffectiveSettings(Engine, SystemCore.config.Backend));
    }

    private void InitReporter()
    {
        if (reporter == null)
        {
            GameObject viewer = ShellResources.Instantiate(ShellResources.ReporterPath);
            viewer.name = "Reporter";
            reporter = viewer.GetComponent<LogReporter>();
        }
        reporter!.numOfCircleToShow = int.MaxValue;
        reporter.forceErrorDisplay = false;
    }

    private static void InitFinger()
    {
        GameObject fingerObject = ShellResources.Instantiate(ShellResources.FingerPath);
        fingerObject.name = "Finger";
        DontDestroyOnLoad(fingerObject);
        FingerTouchEvents.Install(fingerObject.GetComponent<Finger>()!);
    }

    // A root the scene already holds is kept as it is; the window manager then comes with the framework's start.
    private static void InitUI()
    {
        if (GameObject.Find(UIRootName) is { } existing)
        {
            DontDestroyOnLoad(existing);
            return;
        }
        GameObject root = ShellResources.Instantiate(ShellResources.UIRootPath);
        DontDestroyOnLoad(root);
        root.name = UIRootName;
        QRWWindowManager.Instantiate();
    }

    private void SetShellObjects()
    {
        SystemConfiguration config = SystemCore.config;
        config.MainObject = gameObject;
        config.UIRoot = GameObject.Find(UIRootName);
        config.UICamera = config.UIRoot ? config.UIRoot!.transform.Find(UICameraName)?.GetComponent<Camera>() : null;
        config.UICamera3D = GameObject.Find(MainCameraName)?.GetComponent<Camera>();
    }

    private void InitPatchManager()
    {
        Core!.InitializePatch(DataExtensions);
        if (Core!.Patch is { } patch) OnPatchManagerCreated(patch);
    }

    /// <summary>The content-package manager exists; its updater, filters and refresh delay are set up here.</summary>
    protected virtual void OnPatchManagerCreated(PatchManager patch) => PatchHelper.Register(patch);

    private void StartTracking()
    {
        TrackingManager.FillCustomProperties += FillTrackingProperties;
        TrackingManager.StartSession();
        TrackingManager.InitAttribution(gameObject);
    }
}
