using Framework.UI;
using System.Text.Json.Serialization;
using Framework.Core;
using Framework.Save;
using QuorData;
using QuorWin;
using Zarn.UI;

namespace Zarn.Game;

/// <summary>
/// The menu pop-ups waiting their turn: registered by record id, remembered across restarts, and shown oldest
/// first, one at a time, only while nothing else holds the screen. A saved game logic of the storage
/// "PopUpManager". Main thread only.
/// </summary>
[Storage("PopUpManager", "PopUpManager.dat", SaveFrequency = SaveFrequency.Seconds, Frequency = 1.5f,
    Contract = typeof(PopUpManagerJson))]
public sealed class PopUpManager : SaveObject, IGameLogic
{
    private static readonly WorldLocal<PopUpManager> _instances = new(static () =>
        GameLogicProvider.Instance.GetLogic<PopUpManager>() ?? new PopUpManager());

    private readonly Invoker _scheduler = new("PopUpManager");
    private string _currentPopUpWindowName = string.Empty;

    public PopUpManager() => allPopUp = new ObservableList<PopUpModel>();

    /// <summary>The current world's queue: the provider's once it initialised one.</summary>
    public static PopUpManager Instance
    {
        get => _instances.Value;
        set => _instances.Current = value;
    }

    /// <summary>Pending pop-ups, oldest first.</summary>
    public ObservableList<PopUpModel>? allPopUp
    {
        get => GetProperty<ObservableList<PopUpModel>>(nameof(allPopUp));
        set => SetProperty(nameof(allPopUp), value);
    }

    /// <summary>While true nothing is shown; true until start-up has ended.</summary>
    [JsonIgnore]
    public bool isLocked { get; set; } = true;

    /// <summary>Whether start-up has brought up every manager; nothing shows before.</summary>
    [JsonIgnore]
    public bool allManagersLoaded { get; private set; }

    /// <summary>A recorded pop-up window is still open.</summary>
    [JsonIgnore]
    public bool isCurrentPopUpOpened =>
        _currentPopUpWindowName.Length > 0 && UIManager.IsOpened(_currentPopUpWindowName);

    private ObservableList<PopUpModel> Queue => allPopUp ??= new ObservableList<PopUpModel>();

    public override void Initialize()
    {
        base.Initialize();
        Instance = this;
        if (!FromSave) return;
        foreach (PopUpModel model in Queue)
        {
            model.FromSave = true;
            model.Initialize();
        }
    }

    public void OnDataUpdated()
    {
    }

    /// <summary>The end of start-up: every manager is loaded, the queue unlocks and checks.</summary>
    public void OnAllManagersLoaded()
    {
        allManagersLoaded = true;
        EnablePopUp();
    }

    /// <summary>Queues a pop-up by record id unless one with that id is pending; never shows by itself.</summary>
    public void RegisterNewPopByData(string popUpId)
    {
        if (GetNumberOfPendingPopUpByType(popUpId) > 0) return;
        var model = new PopUpModel();
        model.SetData(popUpId);
        RegisterPopupImpl(model);
    }

    public void RegisterPopupImpl(PopUpModel model) => Queue.Add(model);

    public int GetNumberOfPendingPopUpByType(string type) => Queue.Count(m => m.RefId == type);

    /// <summary>The oldest entry whose record has that id; an entry without a record never matches.</summary>
    public PopUpModel? GetPopUpByID(string refID)
    {
        foreach (PopUpModel model in Queue)
        {
            Log.Trace("pending pop up " + model.RefId);
            if (model.Data?.ID == refID) return model;
        }
        return null;
    }

    /// <summary>Shows the oldest entry unless something holds the screen; drops the delayed calls pending.</summary>
    public void CanDisplayAPopUp()
    {
        _scheduler.KillAll();
        if (IsBlocked()) return;
        DisplayTopPopUp();
    }

    public void CanDisplayAPopUp(float delay) => _scheduler.Invoke(delay, CanDisplayAPopUp);

    /// <summary>Shows the oldest entry and removes it, shown or not.</summary>
    public void DisplayTopPopUp()
    {
        _currentPopUpWindowName = string.Empty;
        if (Queue.Count == 0) return;
        DisplayPopUp(Queue[0]);
    }

    /// <summary>Shows the given entry and removes it.</summary>
    public void DisplayPopUp(PopUpModel model)
    {
        _currentPopUpWindowName = string.Empty;
        // Out of the queue before its script runs: a script that closes or unlocks at once checks the queue again,
        // and would otherwise show this same entry again without end.
        Queue.Remove(model);
        model.DisplayWindow();
    }

    /// <summary>Puts an entry that could not show yet back at the head of the queue, unless it is still queued.</summary>
    public void KeepPopUp(PopUpModel model)
    {
        if (!Queue.Contains(model)) Queue.Insert(0, model);
    }

    public void EnablePopUp() => EnablePopUp(0f);

    /// <summary>Unlocks and checks, at once or after the delay in seconds.</summary>
    public void EnablePopUp(float delay)
    {
        if (delay > 0f)
        {
            _scheduler.Invoke(delay, EnablePopUp);
            return;
        }
        isLocked = false;
        CanDisplayAPopUp();
    }

    public void DisablePopUp() => isLocked = true;

    public void RegisterPopUpWindow(string windowName) => _currentPopUpWindowName = windowName ?? string.Empty;

    /// <summary>The current pop-up is done: forgets its window, unlocks and checks.</summary>
    public void ClosePopUp()
    {
        _currentPopUpWindowName = string.Empty;
        isLocked = false;
        CanDisplayAPopUp();
    }

    // The blockers in the order the queue tests them.
    private bool IsBlocked() =>
        !allManagersLoaded
        || isLocked
        || TutorialManager.Instance.currentTutorial != null
        || ModelShell.IsTouchLocked()
        || isCurrentPopUpOpened
        || GameInterface.Instance.elementSelectedByTutorial != null;
}
