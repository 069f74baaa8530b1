using Framework.Core;
using Framework.Save;

namespace Zarn.Game;

/// <summary>
/// The player's timed game modifiers: at most one active per effect category, the others of a busy category
/// waiting in arrival order, or lengthening the active one when their record collapses. A saved game logic of the
/// storage "GameModificatorManager". Main thread only.
/// </summary>
[Storage("GameModificatorManager", "GameModificatorManager.dat", SaveFrequency = SaveFrequency.Seconds,
    Frequency = 0.8f, Contract = typeof(GameModificatorManagerJson))]
public sealed class GameModificatorManager : SaveObject, IGameLogic
{
    private static readonly WorldLocal<GameModificatorManager> _instances = new(static () =>
        GameLogicProvider.Instance.GetLogic<GameModificatorManager>() ?? new GameModificatorManager());

    /// <summary>The current world's manager: the provider's once it initialised one.</summary>
    public static GameModificatorManager Instance
    {
        get => _instances.Value;
        set => _instances.Current = value;
    }

    /// <summary>Modifiers waiting for their category to become free, in arrival order.</summary>
    public ObservableList<GameModificatorModel>? allPendingModificators
    {
        get => GetProperty<ObservableList<GameModificatorModel>>(nameof(allPendingModificators));
        set => SetProperty(nameof(allPendingModificators), value);
    }

    /// <summary>Running modifiers, each with its timer, in activation order; one per category.</summary>
    public ObservableList<GameModificatorModel>? allActiveModificators
    {
        get => GetProperty<ObservableList<GameModificatorModel>>(nameof(allActiveModificators));
        set => SetProperty(nameof(allActiveModificators), value);
    }

    private ObservableList<GameModificatorModel> Pending => allPendingModificators ??= new();

    private ObservableList<GameModificatorModel> Active => allActiveModificators ??= new();

    public override void Initialize()
    {
        base.Initialize();
        Instance = this;
        if (FromSave)
        {
            Restore(Pending);
            Restore(Active);
        }
        allPendingModificators ??= new ObservableList<GameModificatorModel>();
        allActiveModificators ??= new ObservableList<GameModificatorModel>();
        // An active modifier dropped with its record frees its category for the oldest one waiting.
        CheckForNewActiveModificator();
    }

    public void OnDataUpdated()
    {
    }

    /// <summary>Adds a modifier by record id: it waits, starts, or lengthens the active one of its category.</summary>
    public void AddModificator(string id)
    {
        Log.Trace("Adding " + id);
        var model = new GameModificatorModel(id) { Owner = this };
        // Without its record a modifier has neither category nor value: it would only hold a category empty.
        if (model.data == null)
        {
            Log.Error("No game modifier record " + id);
            return;
        }
        if (model.data.collapse)
        {
            CollapseModificator(model);
            return;
        }
        Pending.Add(model);
        CheckForNewActiveModificator();
    }

    public bool IsActiveEffect(string effectCategory) => GetModificator(effectCategory) != null;

    /// <summary>The first active modifier of that category, or none.</summary>
    public GameModificatorModel? GetModificator(string effectCategory) =>
        Active.FirstOrDefault(m => m.EffectCategory == effectCategory);

    /// <summary>The value of the active modifier of that category; 0 when none is active.</summary>
    public float GetValueForModificator(string effectCategory) =>
        GetModificator(effectCategory)?.data?.modificationValue ?? 0f;

    /// <summary>A new reference to the modifier record with that id, for scripts.</summary>
    public QuorData.GameDataReference<QuorData.GameModificatorData> GetReference(string value) => new(value);

    /// <summary>Starts the oldest pending modifier of every category that has none active.</summary>
    public void CheckForNewActiveModificator()
    {
        while (Pending.FirstOrDefault(m => !IsActiveEffect(m.EffectCategory ?? string.Empty)) is { } next)
        {
            Pending.Remove(next);
            ActivateModificator(next);
        }
    }

    /// <summary>Starts the model when its category is free, else lengthens the active ones by its duration.</summary>
    public void CollapseModificator(GameModificatorModel model)
    {
        string category = model.EffectCategory ?? string.Empty;
        if (!IsActiveEffect(category))
        {
            ActivateModificator(model);
            return;
        }
        double extra = GameModificatorModel.DurationSeconds(model.data);
        foreach (GameModificatorModel active in Active.Where(m => m.EffectCategory == category).ToList())
        {
            if (active.timerModificator is not { } timer) continue;
            timer.StartTimer(timer.startDate, timer.totalLengthInSeconds + extra, active,
                timer.OnCompleteCallBack ?? GameModificatorModel.ExpiredCallback);
        }
    }

    public void ActivateModificator(GameModificatorModel model)
    {
        model.Owner = this;
        model.Activate();
        Active.Add(model);
        Log.Trace("Activating new modificator " + model.EffectCategory + " " + model.data?.modificationValue);
    }

    public void ModificatorHasExpired(GameModificatorModel modif)
    {
        Active.Remove(modif);
        CheckForNewActiveModificator();
    }

    private void Restore(ObservableList<GameModificatorModel> models)
    {
        foreach (GameModificatorModel model in models.ToList())
        {
            model.Owner = this;
            model.FromSave = true;
            model.Initialize();
            if (model.data == null) models.Remove(model);
        }
    }
}
