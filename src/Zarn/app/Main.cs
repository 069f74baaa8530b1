using Framework.AssetManagement.Patch;
using Framework.Core;
using QuorData;
using Vexel;

namespace Zarn.App;

/// <summary>
/// This game's entry object, created when the boot scene loads. Its creation hook builds the engine's game world
/// (unless the host built it) and the services lower layers reach through the composition root, then runs the
/// shared start-up (<see cref="MainBase"/>) with this game's configuration, tasks and queue end.
/// </summary>
public sealed partial class Main : MainBase
{
    private static readonly WorldLocal<Main> _instances = new();

    /// <summary>The world's entry object: the host of the step routines other parts start; never cleared.</summary>
    public static Main? Instance => _instances.Current;

    /// <summary>
    /// Whether the debug commands may act: fixed when the game is compiled, true only in a developer's Debug build
    /// made with the MSBuild property ZarnCheats, so no setting, preference, link or switch can turn it on.
    /// </summary>
#if ZARN_CHEATS
    public const bool CheatsAllowed = true;
#else
    public const bool CheatsAllowed = false;
#endif

    protected override void Awake()
    {
        GameWorld.For(Engine);
        // Before the interface services are first made: they subscribe to social logins when made.
        Zarn.UI.GameInterface.SubscribeToSocialLogin = static handler => Zarn.Platform.QRUser.OnSocialLoginDone += handler;
        _instances.Current = this;
        Zarn.Debug.Options.CheatsAllowed = CheatsAllowed;
        InstallServices();
        RegisterScenes();
        base.Awake();
    }

    protected override void InitializeGameConfig() => MainConfigGame.Init(SystemCore.config);

    protected override void FillTrackingProperties(Dictionary<string, object?> properties) =>
        Zarn.Social.SocialManager.Instance.UpdatePushNotifInfo();

    // Before the first frame ends, so the first update already has its provider, tracking and reactions.
    protected override void OnPatchManagerCreated(PatchManager patch)
    {
        patch.VersionProvider = new Online.PatchVersionProvider();
        patch.Tracking = Zarn.Platform.TrackingManager.LogEvent;
        PatchHelper.Register(patch, static package => Zarn.App.Sound.SoundManager.OnSoundBankUpdated(package));
        Framework.AssetManagement.AssetManagerExternalUrlExtension.SetMediaStorage(new Online.MediaStorage());
    }

    // The models' input locks are the touch input's, looked up at each call so that they follow the live one.
    private void InstallServices()
    {
        Engine engine = Engine;
        QuorWin.Events.ClickSounds.Install(engine, static id => Zarn.App.Sound.SoundManager.Play(id, 0f));
        Zarn.Battle.Presentation.BattleSounds.Install(engine,
            static (id, pos) => Zarn.App.Sound.SoundManager.Play(id, pos));
        QuorWin.ToolkitServices.Install(engine, Zarn.UI.GameInterface.Instance, new TutorialClickGate());
        Zarn.Screens.ScreenShell.Current = new ShellForScreens(() => this);
        ModelShell.LockForDuration = static (seconds, id) => Finger.Instance?.LockForDuration(seconds, id);
        ModelShell.IsTouchLocked = static () => Finger.Instance is { IsLocked: true };
        ModelShell.LockControl = static id => Finger.Instance?.LockControl(id);
        ModelShell.UnlockControl = static id => Finger.Instance?.UnlockControl(id);
        ModelShell.IsLockedById = static id => Finger.Instance?.IsLockedById(id) == true;
        ModelShell.PlaySound = static (id, delay) => Zarn.App.Sound.SoundManager.Play(id, delay);
        // Only a world whose debug cheats may act can have the store stand-in approve a purchase.
        Zarn.Platform.StoreManager.Instance.MayApprove = static () => Zarn.Debug.Options.CheatsAllowed;
        ModelShell.CloseScreen = static name => Framework.UI.UIManager.CloseScreen(name);
        // The player record's debug option and penalties reach whichever viewer the start-up settles on.
        ModelShell.ForceErrorDisplay = on => { if (reporter != null) reporter.forceErrorDisplay = on; };
        ModelShell.SetLogViewerCircles = circles => { if (reporter != null) reporter.numOfCircleToShow = circles; };
        ChestScreenWiring.Install();
        // The save code reports its faults to analytics through the manager, which knows no platform type.
        Framework.Save.SaveManager.Instance.Tracking = Zarn.Platform.TrackingManager.LogEvent;
        Zarn.UI.GameInterface.Instance.Tracking = Zarn.Platform.TrackingManager.LogEvent;
        Zarn.UI.GameInterface.Instance.PlayerResources = new Zarn.Game.PlayerResources();
        Zarn.UI.GameInterface.Instance.PlayerProfile = new Zarn.Game.PlayerProfile();
        Zarn.UI.GameInterface.Instance.PhotoModeStage = new Zarn.Battle.Presentation.Photo.PhotoModeStage();
        Zarn.Social.SocialManager.ScreenVideo = new RecorderScreenVideo();
        Zarn.UI.GameInterface.Instance.ProfileId = static () =>
            Online.OnlineCore.IfAvailable(static () => Online.OnlineCore.Instance!.ProfileId) ?? string.Empty;
        Zarn.UI.GameInterface.Instance.ShortFriendCode = static () =>
            Zarn.Social.SocialManager.ToShortString(Zarn.Social.SocialManager.Instance.cachedProfileID);
        AppVersion.Configure(Application.version, 1);
        ShellResources.Register(engine);
        Zarn.Debug.DefaultResources.Register(engine);
        Zarn.UI.TokenTemplates.Register(ResourceStore.For(engine));
        Zarn.Screens.KillCoinTemplate.Register(ResourceStore.For(engine));
        Zarn.Screens.ChestSceneObjects.Register(ResourceStore.For(engine));
    }
}
