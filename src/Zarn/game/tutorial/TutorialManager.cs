using Zarn.UI;
using Framework.UI;
using System.Text.Json.Serialization;
using Framework.Core;
using Framework.Save;
using QuorData;
using QuorData.Scripts;
using QuorWin;
using Zarn.Platform;

namespace Zarn.Game;

/// <summary>
/// Which tutorials are finished and which one runs now. Its finished list is also the game's store of one-time
/// flags (completed missions as "OBJ_" + id among them). A saved game logic of the storage "TutorialManager".
/// Main thread only.
/// </summary>
[Storage("TutorialManager", "TutorialManager.dat", SaveFrequency = SaveFrequency.Seconds, Frequency = 0.8f,
    Contract = typeof(TutorialManagerJson))]
public sealed class TutorialManager : SaveObject, IGameLogic
{
    /// <summary>The analytics event of a finished tutorial or dialog.</summary>
    public const string EndedEvent = "tutorialEnded";

    private static readonly WorldLocal<TutorialManager> _instances = new(static () =>
        GameLogicProvider.Instance.GetLogic<TutorialManager>() ?? new TutorialManager());

    public TutorialManager() => tutorialList = new ObservableList<string>();

    /// <summary>The current world's manager: the provider's once it initialised one.</summary>
    public static TutorialManager Instance
    {
        get => _instances.Value;
        set => _instances.Current = value;
    }

    /// <summary>Raised on every window change, for the tutorials subscribed to it.</summary>
    public event Action<IScriptWindowElement>? WindowChanged;

    /// <summary>Finished tutorial ids and one-time flags, in the order they were finished; each once.</summary>
    public ObservableList<string>? tutorialList
    {
        get => GetProperty<ObservableList<string>>(nameof(tutorialList));
        set => SetProperty(nameof(tutorialList), value);
    }

    /// <summary>The running tutorial, or none.</summary>
    [JsonIgnore]
    public TutorialModel? currentTutorial { get; set; }

    /// <summary>Whether low-priority analytics events are sent; every one until the player record decides.</summary>
    [JsonIgnore]
    public Func<bool> ShallLogLowPrioEvent { get; set; } = static () => true;

    /// <summary>The sound facade of the dialogs.</summary>
    [JsonIgnore]
    public ITutorialSound Sound { get; set; } = new TracedTutorialSound();

    private ObservableList<string> Finished => tutorialList ??= new ObservableList<string>();

    public override void Initialize()
    {
        base.Initialize();
        Instance = this;
        tutorialList ??= new ObservableList<string>();
    }

    public void OnDataUpdated()
    {
    }

    /// <summary>The window manager's window change: passed on to every subscribed tutorial.</summary>
    public void NotifyWindowChanged(IScriptWindowElement window) => WindowChanged?.Invoke(window);

    /// <summary>The main menu's window change, as a window opened by name.</summary>
    public void NotifyWindowChanged(QRWContainer window) => NotifyWindowChanged(new ScriptWindowElement(window));

    public bool TutorialIsFinished(string? id) => id != null && Finished.Contains(id);

    /// <summary>Records the id once; the first time also sends the "FINAL" event when allowed.</summary>
    public void FinishTutorial(string id)
    {
        if (TutorialIsFinished(id)) return;
        if (ShallLogLowPrioEvent()) LogEnded(id, "FINAL");
        Finished.Add(id);
    }

    /// <summary>Forgets a finished id; whether it was there.</summary>
    public bool InvalidateTutorial(string tutorialId) => Finished.Remove(tutorialId);

    /// <summary>
    /// Makes the tutorial of that record current and runs its window-changed script on the window. Checks neither
    /// whether it is finished nor whether another one runs; null when no record has that id.
    /// </summary>
    public TutorialModel? StartTutorial(string? id, IScriptWindowElement? currentWindow)
    {
        if (TutorialDataManager.Instance?.Get(id) is not { } record)
        {
            Log.Error("No tutorial record " + id);
            return null;
        }
        var tutorial = new TutorialModel(record, this);
        currentTutorial = tutorial;
        if (currentWindow != null) tutorial.OnWindowChanged(currentWindow);
        return tutorial;
    }

    public TutorialModel StartDialog(TutorialData tutorial, object? dataContext)
    {
        var model = new TutorialModel(tutorial, this);
        currentTutorial = model;
        if (dataContext != null) model.DataContext = dataContext;
        return model;
    }

    public void CloseDialog(string window)
    {
        currentTutorial = null;
        UIManager.CloseScreen(window);
    }

    public bool TutorialIsOpened(string id) => currentTutorial?.data?.ID == id;

    internal static void LogEnded(string id, object step) => TrackingManager.LogEvent(EndedEvent,
        new Dictionary<string, object?> { ["tutorialName"] = id, ["tutorialStep"] = step });
}
