/*
 * Boots the entry object over the shipped content and checks what its start-up leaves behind, from
 * the timed sections to the open menu. `BootedGame` drives the engine: `Boot` with `untilMenu`
 * runs to the end of the initialization queue, while without it the queue is still running and a
 * test can look at the middle of the start. `HasGameStarted` marks the queue's end in those tests.
 * Later tests pause and resume the engine and read the scheduled reminders and the tracking events
 * gathered in `_events`.
 */
using Framework.Core;
using Framework.Save;
using Framework.UI;
using QuorData;
using QuorWin;
using Vexel;
using Zarn.App;
using Zarn.Battle;
using Zarn.Game;
using Zarn.Platform;
using Zarn.Tests.content_build;

namespace Zarn.Tests.app;

/// <summary>The entry object's start-up over the shipped content, from the creation hook to the main menu.</summary>
public sealed partial class MainStartUpTests : IClassFixture<ShippedContent>, IDisposable
{
    /// <summary>
    /// The queue's tasks in the order they must run. The timing test appends them to the section
    /// names, and the splash test takes its step size from their number, so a task added to the
    /// queue has to be added here at its place.
    /// </summary>
    private static readonly string[] TaskNames =
        [
            "QRDs", "Saves", "GameLogics", "CoreEnd", "FrameworkEnd", "BackendStart", "GameSystem", "QRW", "LoadLevel",
            "LoadBackground", "Backend",
        ];

    private readonly BootedGame _game;
    /// <summary>
    /// Filled by the constructor's handler in the order the events are logged, start-up events
    /// included.
    /// </summary>
    private readonly List<(string Name, IReadOnlyDictionary<string, object?> Properties)> _events = new();

    /// <summary>
    /// Looked up at each use, so the tests read whichever instance is current at that moment.
    /// </summary>
    private static DesktopLocalNotifications Device => DesktopLocalNotifications.Current;

    public MainStartUpTests(ShippedContent content)
    {
        _game = new BootedGame(content.OutputRoot);
        // Subscribed before a test calls `Boot`, so events logged during the start-up are caught
        // too.
        TrackingManager.EventLogged += (name, properties) => _events.Add((name, properties));
    }

    /// <summary>
    /// Reminders are scheduled on the device under a numeric id, which is derived from their name
    /// by the same method the game offers.
    /// </summary>
    private static int Id(string reminder) => LocalNotificationManager.NotificationId(reminder);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EverySectionAndTaskIsTimedInOrderAndSentAsADurationAtTheQueueEnd()
    {
        Main main = _game.Boot(traces: false, untilMenu: true);

        // The 18 sections come first, then the 11 tasks with their prefix, which makes 29 tags.
        // The same list is compared with the profiler's results and with the pooled events, so
        // both order and completeness count.
        string[] expected = MainBase.SectionNames.Concat(TaskNames.Select(t => MainBase.TaskSectionPrefix + t))
            .ToArray();
        Assert.Equal(18, MainBase.SectionNames.Count);
        Assert.Equal(expected, main.profiler.Results.Select(r => r.Tag));
        Assert.Equal(expected, TrackingManager.PooledEvents.Select(e => e.Kind));
        Assert.False(Log.Enabled);
        Assert.Empty(_game.Complaints);
    }

    [Fact]
    public void TheQueueEndOpensTheMenuOverItsBackgroundAndDropsTheQueue()
    {
        Main main = _game.Boot(untilMenu: true);

        Assert.Same(main, Main.Instance);
        Assert.Null(main.initializationQueue);
        Assert.True(main.AllManagerAreLoaded);
        Assert.False(UIManager.IsOpened(Main.SplashScreen));
        // The background sits on a lower layer than the menu, -2 against 0, which keeps it behind.
        Assert.Equal(-2, UIManager.GetScreenLayer(Main.MenuBackgroundScreen));
        Assert.Equal(0, UIManager.GetScreenLayer(Main.MenuScreen));
        Assert.Equal("0", Assert.IsType<QRWLabel>(UIManager.Get(Main.MenuScreen)!.FindChild("BarTrophies", true)!
            .FindChild("Label", true)).Text);
        Assert.Equal(Main.LabelFont, QRWLabel.DefaultFontPath);
        // The arena has been loaded during the start, but stays inactive while the menu is up.
        Assert.False(GameplayManager.Instance!.level!.gameObject.activeSelf);
    }

    [Fact]
    public void TheSplashBarFollowsTheQueueWhileItRuns()
    {
        // Without `untilMenu` the boot returns with the queue still at work and the splash on
        // screen.
        Main main = _game.Boot();
        var bar = (QRWProgressBar)UIManager.Get(Main.SplashScreen)!
            .FindChild(Zarn.Screens.UI_StartScreen_InitialSplash_SplashImage.ProgressBar, true)!;

        // Fed after the frame's routines; the queue may have moved on by one task at the end of the frame.
        float progress = main.initializationQueue!.Progress;
        Assert.InRange(bar.Value, 0.01f, 0.99f);
        // One of 11 tasks is about 0.091 of the bar. With the queue at 0.5, the bar may show from
        // about 0.408 up to 0.5; the extra 0.001 absorbs float rounding.
        Assert.InRange(bar.Value, progress - 1f / TaskNames.Length - 0.001f, progress);
        // The opaque splash hides the arena loading behind it: the world is not drawn while it is up.
        Assert.False(main.Engine.DrawsWorld);
        _game.Host.StepUntil(() => main.HasGameStarted, "the queue's end");
        Assert.True(main.Engine.DrawsWorld);
        // The splash is closed at the queue's end, and the frames after it let its object and its
        // script loop go.
        _game.Host.Step(frames: 2);
        // The splash's loop ended with the splash.
        Assert.Null(UIManager.Get(Main.SplashScreen));
        // A pending `CheckProgress` call would mean that the loop still reschedules itself for a
        // screen that is gone.
        Assert.DoesNotContain(Framework.QuorScript.ScriptUtils.PendingCalls, c => c.Function == "CheckProgress");
    }

    [Fact]
    public void TheShellObjectsAndServicesAreUpOnceGameSystemHasRun()
    {
        Main main = _game.Boot(untilMenu: true);

        Assert.Equal("Finger", Finger.Instance!.name);
        Assert.NotNull(Finger.Instance.OnPreTouchBegan);
        GameObject reporter = GameObject.Find("Reporter")!;
        Assert.Same(main.reporter, reporter.GetComponent<LogReporter>());
        Assert.Equal((int.MaxValue, false), (main.reporter!.numOfCircleToShow, main.reporter.forceErrorDisplay));
        Assert.Equal(main.transform, main.GetComponentInChildren<CrashReporter>()!.transform.parent);
        Assert.True(PushServiceHelper.IsInitialized && DesktopPushService.Current.IsStarted);
        Assert.Equal(BootedGame.AttributionAppToken, main.GetComponent<AttributionHost>()!.AppToken);
        Assert.Equal(BootedGame.AttributionRevenueToken, TrackingManager.AttributionRevenueEventID);
        Assert.True(DesktopAttribution.Current.IsStarted);
        Assert.True(TrackingManager.IsSessionRunning);
        Assert.True(DesktopAnalytics.Instance is { IsInitialized: true, HasApiKey: true, TracksSessionEvents: true });
        Assert.Equal(1, QRUser.Instance!.LoginAttempts);
        Assert.Equal(["user_friends"], SocialInterfaceFacebook.ReadPermissions!);
        Assert.Empty(SocialInterfaceFacebook.PublishPermissions!);
        // Plays the social service's answer by hand, to show that the start-up has connected it to
        // the player's record.
        SocialInterfaceFacebook.RaiseLoginStatus(true);
        Assert.True(User.Instance!.isFacebookConnected);
        Assert.False(PopUpManager.Instance.isLocked);
        Assert.Same(main.gameObject, SystemCore.config.MainObject);
        Assert.Same(GameObject.Find(MainBase.MainCameraName), SystemCore.config.UICamera3D?.gameObject);
    }

    [Fact]
    public void EveryEventRefreshesThePushTagsFromTheSocialState()
    {
        _game.Boot(untilMenu: true);
        Zarn.Social.SocialManager social = Zarn.Social.SocialManager.Instance;
        // Set after the boot, so the tags can only carry these values if they are rebuilt when the
        // next event is logged.
        Zarn.Game.User player = Zarn.Game.User.Instance!;
        (player.level, player.trophies, player.numberOfConsecutivePlayDay) = (6, 321, 4);

        TrackingManager.LogEvent("probe");

        // No login in this run: the tags carry no profile id.
        IReadOnlyDictionary<string, string> tags = DesktopPushService.Current.Tags;
        // Compares the sequence of keys, so the order in which the tags are written matters as
        // well as their names.
        Assert.Equal(["buildName", "buildNumber", "dollarSpent", "level", "trophyPoints", "playTime",
            "consecutivePlayDay", "differentPlayDay"], tags.Keys);
        Assert.Equal(("6", "321", "4"), (tags["level"], tags["trophyPoints"], tags["consecutivePlayDay"]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SavingStartsAtTheQueueEndOnlyEvenWhenTheLinkCannotBeRead(bool linkThrows)
    {
        // The start-up reads the link during the boot, so the intent has to be installed first.
        if (linkThrows) LaunchArgumentHelper.Install(_game.Host.Engine, new ThrowingIntent());

        Main main = _game.Boot();
        // Part-way through the queue saving must still be off, so a half-loaded state cannot
        // overwrite the player's record.
        Assert.False(SaveManager.Instance.CanSaveLocally);
        _game.Host.StepUntil(() => main.HasGameStarted, "the queue's end");

        Assert.True(SaveManager.Instance.CanSaveLocally);
        Assert.True(UIManager.IsOpened(Main.MenuScreen));
        // A failing link read is reported as a complaint and the start goes on to the menu;
        // without the failure there must be no such complaint.
        Assert.Equal(linkThrows, _game.Complaints.Any(c => c.Contains("Could not read the application link")));
    }

    [Fact]
    public void ALaunchThroughALinkOnlyTracesIt()
    {
        LaunchArgumentHelper.Install(_game.Host.Engine, new LinkIntent(new Uri("zarn://club/join?id=7")));

        _game.Boot(untilMenu: true);

        string trace = Assert.Single(_game.Host.Console.Lines, l => l.Message.Contains("appLink")).Message;
        // The link appears in the trace, and the menu opens as in any other start: the link takes
        // the player nowhere.
        Assert.Contains("App was launched by an appLink: zarn://club/join", trace);
        Assert.True(UIManager.IsOpened(Main.MenuScreen));
    }

    [Fact]
    public void APauseBeforeGameSystemChangesNothingAndOneAfterItLeavesTheReminders()
    {
        Main main = _game.Boot();
        Assert.False(main.AllManagerAreLoaded);

        // This pause falls inside the queue, before the managers are loaded, so it schedules no
        // reminder and leaves the tracking session running. The same call after the queue's end
        // does both.
        _game.Host.Engine.SetPaused(true);
        Assert.Empty(DesktopLocalNotifications.Current.Scheduled);
        Assert.True(TrackingManager.IsSessionRunning);
        _game.Host.Engine.SetPaused(false);
        _game.Host.StepUntil(() => main.HasGameStarted, "the queue's end");
        _game.Host.Engine.SetPaused(true);

        // A new player has played no practice game yet.
        Assert.True(Device.IsScheduled(Id(User.CompleteTraining60)));
        Assert.False(TrackingManager.IsSessionRunning);
        Assert.DoesNotContain(_events, e => e.Name == "GameDrop");
    }

    /// <summary>
    /// The first row has a chest nobody is opening, which earns a reminder. In the second the chest
    /// is already being opened. In the third a battle is active, so the drop is reported and the
    /// chest is not mentioned.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, false)]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, false, true)]
    public void APauseRemindsOfAWaitingChestOrReportsTheDroppedBattle(
        bool opening,
        bool inBattle,
        bool chestReminder,
        bool drop)
    {
        _game.Boot(untilMenu: true);
        User player = User.Instance!;
        // With practice games played, the training reminder no longer applies and cannot be
        // mistaken for the chest's.
        player.numberOfPratice = 5;
        ChestModel chest = ChestManager.Instance!.AddSlotChest("TrainingChest");
        chest.isUnlock = opening;
        // The battle exists only as a model on the player; no arena is started for it.
        if (inBattle) player.activeBattle = new BattleModel { data = new BattleData { type = BattleType.FRIENDLY } };

        _game.Host.Engine.SetPaused(true);

        Assert.Equal(chestReminder, Device.IsScheduled(Id(User.ForgetChest60)));
        Assert.False(Device.IsScheduled(Id(User.CompleteTraining60)));
        var drops = _events.Where(e => e.Name == "GameDrop").ToList();
        Assert.Equal(drop ? 1 : 0, drops.Count);
        if (!drop) return;
        Assert.Equal("battle", drops[0].Properties["type"]);
        Assert.Equal("FRIENDLY", drops[0].Properties["battleType"]);
        // The expected state is read from the manager after the pause, so the test does not depend
        // on which state the menu leaves it in.
        Assert.Equal(GameplayManager.Instance!.GameState.ToString(), drops[0].Properties["battleState"]);
    }

    [Fact]
    public void AResumeCancelsEveryNotificationAndClearsTheBadges()
    {
        _game.Boot(untilMenu: true);
        LocalNotificationManager.Send("unnamed", "Title", "Text", 30);
        _game.Host.Engine.SetPaused(true);
        // Sent while paused, after the pause has handled what came before, so it is still pending
        // when the game resumes.
        LocalNotificationManager.Send("queued", "Title", "Text", 30);
        Assert.NotEmpty(Device.Scheduled);

        _game.Host.Engine.SetPaused(false);

        Assert.Empty(Device.Scheduled);
        // The resume clears the device, not the queue: "unnamed" has left the pending list, while
        // "queued" stays in it.
        Assert.Equal(["queued"], LocalNotificationManager.Instance.Pending.Keys);
        Assert.Equal(1, Device.BadgeClears);
        var lines = _game.Host.Console.Lines.Select(l => l.Message).ToList();
        int scheduled = lines.FindIndex(l => l.Contains($"Scheduled notification {Id("unnamed")} in 30s"));
        // Takes the last cancellation and the first scheduling. A missing line gives -1, which
        // fails the check below in either position, and the message then prints the notification
        // lines.
        int cancelled = lines.FindLastIndex(l => l.Contains($"Cancelled notification {Id(User.CompleteTraining60)}"));
        Assert.True(scheduled >= 0 && cancelled > scheduled,
            string.Join("\n", lines.Where(l => l.Contains("notification"))));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheInterfaceRootIsTheScenesWhenItHasOneAndAKeptCopyOtherwise(bool sceneHasRoot)
    {
        Vexel.UI.UIRoot? existing = null;
        // The callback decides whether the scene brings its own root. Either way exactly one root
        // may exist afterwards, with the expected name, kept across loads and 760 high.
        _game.Boot(scene: () => existing = sceneHasRoot ? Vexel.UI.UIRoot.Create(760) : null);

        Vexel.UI.UIRoot root = Assert.Single(EngineObject.FindObjectsOfType<Vexel.UI.UIRoot>());
        if (sceneHasRoot) Assert.Same(existing, root);
        Assert.Equal(MainBase.UIRootName, root.name);
        Assert.True(root.gameObject.IsKeptAcrossLoads);
        Assert.Same(root.gameObject, QRWWindowManager.Instance!.UIRoot);
        Assert.Same(root.transform.Find(MainBase.UICameraName)!.GetComponent<Camera>(), SystemCore.config.UICamera);
        Assert.Equal(760, root.manualHeight);
    }

    [Fact]
    public void AnExceptionOfAFramePhaseIsLoggedWithTheObjectItCameFromAndTheFrameGoesOn()
    {
        _game.Boot(untilMenu: true);
        Thrower thrower = new GameObject("Thrower").AddComponent<Thrower>();

        // The component throws in its update on both frames. Two complaints show that the first
        // exception neither stopped the frames nor disabled the object.
        _game.Host.Step(frames: 2);

        string[] errors = _game.Complaints.ToArray();
        Assert.Equal(2, errors.Length);
        string intro = "Exception not handled for object " + thrower + " of type Thrower";
        Assert.All(errors, e => Assert.StartsWith(intro, e));
        Assert.Contains("broken update", errors[0]);
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("broken update");
    }

    /// <summary>
    /// Both members throw, so the read fails whichever one the start-up asks first.
    /// </summary>
    private sealed class ThrowingIntent : ILaunchIntent
    {
        public bool ContainsExtra(string name) => throw new InvalidOperationException("no platform");

        public Uri? GetData() => throw new InvalidOperationException("no platform");
    }

    /// <summary>
    /// Offers a link and no extras, so the link is the only launch argument the start-up can find.
    /// </summary>
    private sealed class LinkIntent(Uri link) : ILaunchIntent
    {
        public bool ContainsExtra(string name) => false;

        public Uri? GetData() => link;
    }
}
