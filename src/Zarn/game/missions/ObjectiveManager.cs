using System.Text.Json.Serialization;
using Framework.Core;
using Framework.Save;
using QuorData;

namespace Zarn.Game;

/// <summary>
/// The player's active missions, at most three: start-up missions first in data order, then random cyclic ones,
/// with follow-ups unlocked by completed missions. Completions are kept in the tutorial manager's flags as
/// "OBJ_" + id. A saved game logic of the storage "ObjectiveManager". Main thread only.
/// </summary>
[Storage("ObjectiveManager", "ObjectiveManager.dat", SaveFrequency = SaveFrequency.Seconds, Frequency = 1.5f,
    Contract = typeof(ObjectiveManagerJson))]
public sealed partial class ObjectiveManager : SaveObject, IGameLogic
{
    /// <summary>The most missions active at once.</summary>
    public const int MaxActive = 3;

    /// <summary>The flag prefix of a completed mission.</summary>
    public const string CompletedPrefix = "OBJ_";

    private static readonly WorldLocal<ObjectiveManager> _instances = new(static () =>
        GameLogicProvider.Instance.GetLogic<ObjectiveManager>() ?? new ObjectiveManager());

    /// <summary>The current world's manager: the provider's once it initialised one.</summary>
    public static ObjectiveManager Instance
    {
        get => _instances.Value;
        set => _instances.Current = value;
    }

    /// <summary>The active missions, in the order they were added.</summary>
    public ObservableList<ObjectiveModel>? allObjectives
    {
        get => GetProperty<ObservableList<ObjectiveModel>>(nameof(allObjectives));
        set => SetProperty(nameof(allObjectives), value);
    }

    /// <summary>Start-up mission ids still to come; built once per run.</summary>
    [JsonIgnore]
    public List<string>? allStartUpObjectiveIDS { get; private set; }

    /// <summary>Every cyclic mission id, in data order; built once per run.</summary>
    [JsonIgnore]
    public List<string>? allCyclicObjectiveIDS { get; private set; }

    /// <summary>The home screen's mission button, registered by that screen.</summary>
    [JsonIgnore]
    public IInterfaceElement? missionButton { get; set; }

    /// <summary>The mission chest's medal bar, registered by the mission screen.</summary>
    [JsonIgnore]
    public IInterfaceElement? missionChestBar { get; set; }

    /// <summary>The area the mission list was last drawn on.</summary>
    [JsonIgnore]
    public IObjectiveListArea? currentArea { get; private set; }

    private ObservableList<ObjectiveModel> Active => allObjectives ??= new ObservableList<ObjectiveModel>();

    private static IEnumerable<ObjectiveData> Records =>
        ObjectiveDataManager.Instance?.GetData()?.Where(r => r?.ID != null) ?? [];

    public override void Initialize()
    {
        base.Initialize();
        Instance = this;
        if (allObjectives == null)
        {
            allObjectives = new ObservableList<ObjectiveModel>();
            return;
        }
        if (!FromSave) return;
        foreach (ObjectiveModel model in Active.ToList())
        {
            model.FromSave = true;
            model.Initialize();
            if (model.data == null) Active.Remove(model);
        }
    }

    public void OnDataUpdated() => CheckForNewObjective();

    /// <summary>Adds the follow-ups of completed missions that are neither done nor active, past the limit.</summary>
    public void CheckForNewObjective()
    {
        foreach (ObjectiveData record in Records.ToList())
        {
            if (!IsObjectiveCompleted(record.ID!) || record.objectivesToUnlock is not { Count: > 0 } next) continue;
            foreach (GameDataReference reference in next)
            {
                if (reference.RefID is not { } id) continue;
                if (!IsObjectiveCompleted(id) && !IsObjectiveInCurrentList(id)) PushObjective(id);
            }
        }
    }

    public bool IsObjectiveInCurrentList(string refID) => Active.Any(m => m.refID == refID);

    public bool IsObjectiveCompleted(string id) => TutorialManager.Instance.TutorialIsFinished(CompletedPrefix + id);

    /// <summary>Adds a new mission of that record unless one is active, with its baseline taken now.</summary>
    public void PushObjective(string refID)
    {
        if (IsObjectiveInCurrentList(refID)) return;
        var model = new ObjectiveModel();
        model.SetData(refID);
        model.isNew = true;
        model.InitStartValue();
        Active.Add(model);
    }

    /// <summary>Builds the start-up and cyclic id lists, each only while it does not exist.</summary>
    public void RefreshObjectiveIDS()
    {
        allStartUpObjectiveIDS ??= Records
            .Where(r => r.type == ObjectiveType.START_UP && !IsObjectiveCompleted(r.ID!)
                && !IsObjectiveInCurrentList(r.ID!))
            .Select(r => r.ID!).ToList();
        allCyclicObjectiveIDS ??= Records.Where(r => r.type == ObjectiveType.CYCLIC).Select(r => r.ID!).ToList();
    }

    /// <summary>Fills the free places: start-up missions in order, then random cyclic ones (of more than 2).</summary>
    public void PushNextObjective()
    {
        RefreshObjectiveIDS();
        List<string> startUp = allStartUpObjectiveIDS!;
        while (Active.Count < MaxActive && startUp.Count > 0)
        {
            PushObjective(startUp[0]);
            startUp.RemoveAt(0);
        }
        List<string> cyclic = allCyclicObjectiveIDS!;
        // With more than two ids and at most two active, a free id always exists, so the draw ends.
        while (Active.Count < MaxActive && cyclic.Count > MaxActive - 1)
        {
            string id = cyclic[Vexel.Random.Range(0, cyclic.Count)];
            if (!IsObjectiveInCurrentList(id)) PushObjective(id);
        }
        RefreshMissionButton();
    }

    /// <summary>
    /// Records the mission as done, frees its place, gives its follow-ups, and for a start-up mission brings the next
    /// one.
    /// </summary>
    public void CompleteObjective(ObjectiveModel model)
    {
        string id = model.refID ?? string.Empty;
        TutorialManager.Instance.FinishTutorial(CompletedPrefix + id);
        Active.Remove(model);
        allStartUpObjectiveIDS?.Remove(id);
        // A mission opens its follow-ups once it is completed, as its record says; waiting for the next data update
        // would hold them back for good in a game that receives none.
        CheckForNewObjective();
        if (model.data?.type == ObjectiveType.CYCLIC && User.Instance is { } player) player.dailyCompletedMission++;
        if (model.data?.type == ObjectiveType.START_UP) PushNextObjective();
        RefreshCurrentMenu();
    }
}
