using Framework.Core;
using Vexel;
using Zarn.Platform;

namespace Zarn.App;

/// <summary>
/// The entry object's start-up that any game on the framework shares: its creation hook brings the framework up
/// in timed sections (<see cref="SectionNames"/>), fills and starts the start-up queue one frame later, and the
/// queue's end allows local saving. It then reads the back key every frame and logs what nothing caught.
/// The game's subclass supplies its configuration, its own tasks and its reactions to pause and resume.
/// </summary>
public abstract partial class MainBase : Behaviour
{
    /// <summary>The start-up's timing: one section per step of the creation hook, then one per task.</summary>
    public ProfilerHelper profiler { get; } = new();

    /// <summary>False until the task "GameSystem" has run; pause handling and the pop-up managers read it.</summary>
    public bool AllManagerAreLoaded { get; protected set; }

    /// <summary>The start-up queue while it runs (the splash shows its progress); null once the game started.</summary>
    public TaskQueue? initializationQueue { get; private set; }

    /// <summary>The in-game log viewer, referenced by the scene or made at start-up.</summary>
    public LogReporter? reporter { get; set; }

    /// <summary>The advertisement adapter the scene gives; installed when the framework is up.</summary>
    public IAdvertisementAdapter? adsAdapter { get; set; }

    /// <summary>The core started here; null until the creation hook ran.</summary>
    public SystemCore? Core { get; private set; }

    /// <summary>True from the queue's end on: the main menu is open and local saving allowed.</summary>
    public bool HasGameStarted { get; private set; }

    /// <summary>Raised once, at the queue's end, after local saving was allowed.</summary>
    public event Action? GameStarted;

    protected override void Awake() => PrepareGameLoading();

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) BackButtonProcess();
    }

    protected override void OnDestroy()
    {
        Engine.UnhandledException -= HandleUnhandledException;
        AppDomain.CurrentDomain.UnhandledException -= OnProcessException;
        TrackingManager.EndSession();
    }

    /// <summary>The game's service settings, right after the configuration file is read.</summary>
    protected virtual void InitializeGameConfig()
    {
    }

    /// <summary>Adds the game's tasks after the framework's.</summary>
    protected virtual void FillGameQueue(TaskQueue queue)
    {
    }

    /// <summary>The back key went down this frame.</summary>
    protected virtual void BackButtonProcess()
    {
    }

    /// <summary>Adds the game's own properties to every analytics event.</summary>
    protected virtual void FillTrackingProperties(Dictionary<string, object?> properties)
    {
    }

    /// <summary>Shows the log viewer when there is one.</summary>
    public void ToggleReporter() => reporter?.Show();

    /// <summary>Turns the log viewer's forced error display on when there is one.</summary>
    public void ForceReporterPop()
    {
        if (reporter != null) reporter.forceErrorDisplay = true;
    }

    /// <summary>Installs <see cref="adsAdapter"/> unless an adapter is installed already.</summary>
    public void InitAds()
    {
        if (AdvertisementManager.Instance is { } ads && !ads.AdapterExists()) ads.SetAdapter(adsAdapter);
    }
}
