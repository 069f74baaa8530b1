using Framework.Core;
using QuorData;
using Vexel;

namespace Zarn.App;

/// <summary>
/// The entry object's component, created when the boot scene loads. Its creation brings the framework up
/// from the streaming-assets folder in the engine's game world (built here unless the host built it): the touch
/// input and the models' shell services, the system core on this object, then the start-up queue to "CoreEnd".
/// </summary>
public sealed partial class Main : Behaviour
{
    /// <summary>The core started here; null until the creation hook ran.</summary>
    public SystemCore? Core { get; private set; }

    /// <summary>Whether the debug commands may act; never in the shipped game.</summary>
    public static bool CheatsAllowed => false;

    /// <summary>The in-game log viewer. Least form: its forced display of errors.</summary>
    public LogReporter reporter { get; } = new();

    protected override void Awake()
    {
        GameWorld.For(Engine);
        // Before the interface services are first made: they subscribe to social logins when made.
        Zarn.UI.GameInterface.SubscribeToSocialLogin = static handler => Kruv.QRUser.OnSocialLoginDone += handler;
        Zarn.Debug.Options.CheatsAllowed = CheatsAllowed;
        PrepareTweens(Engine.Tweens);
        DontDestroyOnLoad(gameObject);
        FingerTouchEvents.Install(gameObject.AddComponent<Finger>());
        QuorWin.Events.ClickSounds.Install(Engine.Current!, static id => Zarn.App.Sound.SoundManager.Play(id, 0f));
        Zarn.Battle.Presentation.BattleSounds.Install(Engine.Current!,
            static (id, pos) => Zarn.App.Sound.SoundManager.Play(id, pos));
        QuorWin.ToolkitServices.Install(Engine.Current!, Zarn.UI.GameInterface.Instance, new TutorialClickGate());
        InstallShellServices();
        LogReporter viewer = reporter;
        ModelShell.ForceErrorDisplay = on => viewer.forceErrorDisplay = on;
        ModelShell.SetLogViewerCircles = circles => viewer.numOfCircleToShow = circles;
        AppVersion.Configure(Application.version, 1);
        RegisterScenes();
        Core = FrameworkBoot.Start(
            gameObject, Application.streamingAssetsPath, Application.persistentDataPath, FillGameQueue);
        if (Core.Patch != null) WirePatching(Core.Patch);
        Framework.AssetManagement.AssetManagerExternalUrlExtension.SetMediaStorage(new Online.MediaStorage());
    }

    // Before the first frame ends, so the first update already has its provider, tracking and reactions.
    private static void WirePatching(Framework.AssetManagement.Patch.PatchManager patch)
    {
        patch.VersionProvider = new Online.PatchVersionProvider();
        patch.Tracking = Zarn.Platform.TrackingManager.LogEvent;
        Framework.AssetManagement.Patch.PatchHelper.Register(patch,
            static package => Zarn.App.Sound.SoundManager.OnSoundBankUpdated(package));
    }

    private bool _soundStarted;

    // Sound, the progression models and the player's play days come up once the start-up queue has reached its
    // end.
    protected override void Update()
    {
        if (_soundStarted || Core is not { IsInitialized: true }) return;
        _soundStarted = true;
        // The data are loaded by now: the battle's classes decide which units the data rules offer.
        Zarn.Battle.Content.BattleClasses.RegisterAll();
        Zarn.Game.ProgressionGameFlow.OnStartUpEnded();
        PlayerShellCalls.OnStarted();
        Zarn.App.Sound.Middleware.SoundManagerMiddleware.poolPlayingSoundDefaultSize = 30;
        Zarn.App.Sound.Middleware.SoundManagerMiddleware.poolDummyEmitterDefaultSize = 20;
        Zarn.App.Sound.SoundManager.Instantiate(4 | 2, ["Soundbank_Zarn"], null);
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (_soundStarted) PlayerShellCalls.OnPause(pauseStatus);
    }

    // The models' input locks are the touch input's, looked up at each call so that they follow the live one.
    private static void InstallShellServices()
    {
        ModelShell.LockForDuration = static (seconds, id) => Finger.Instance?.LockForDuration(seconds, id);
        ModelShell.IsTouchLocked = static () => Finger.Instance is { IsLocked: true };
        ModelShell.LockControl = static id => Finger.Instance?.LockControl(id);
        ModelShell.UnlockControl = static id => Finger.Instance?.UnlockControl(id);
        ModelShell.PlaySound = static (id, delay) => Zarn.App.Sound.SoundManager.Play(id, delay);
        ChestScreenWiring.Install();
        // The save code reports its faults to analytics through the manager, which knows no platform type.
        Framework.Save.SaveManager.Instance.Tracking = Zarn.Platform.TrackingManager.LogEvent;
        Zarn.UI.GameInterface.Instance.Tracking = Zarn.Platform.TrackingManager.LogEvent;
        Zarn.UI.GameInterface.Instance.PlayerResources = new Zarn.Game.PlayerResources();
    }
}
