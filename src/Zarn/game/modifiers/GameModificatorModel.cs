using System.Text.Json.Serialization;
using Framework.Core;
using Framework.Save;
using QuorData;

namespace Zarn.Game;

/// <summary>
/// One timed game modifier: the record it names and, while active, its countdown on game time. Pending models
/// have no timer, so their time does not run while they wait. Main thread only.
/// </summary>
public sealed class GameModificatorModel : SaveData
{
    /// <summary>The end callback the modifier's timer names.</summary>
    public const string ExpiredCallback = "ModificatorExpired";

    static GameModificatorModel() => TimerCallbacks.Register<GameModificatorModel>(ExpiredCallback,
        static (model, speedUp) => model.ModificatorExpired(speedUp));

    /// <summary>For loading: the saved properties come next, then <see cref="Initialize"/>.</summary>
    public GameModificatorModel()
    {
    }

    /// <summary>A model of the record with that id, looked up at once.</summary>
    public GameModificatorModel(string id)
    {
        refID = id;
        SetData();
    }

    public string? refID
    {
        get => GetProperty<string>(nameof(refID));
        set => SetProperty(nameof(refID), value);
    }

    /// <summary>The countdown of an active modifier; none while pending and after expiry.</summary>
    public TimerModel? timerModificator
    {
        get => GetProperty<TimerModel>(nameof(timerModificator));
        set => SetProperty(nameof(timerModificator), value);
    }

    /// <summary>The record named by <see cref="refID"/>, or none when the data has no such record.</summary>
    [JsonIgnore]
    public GameModificatorData? data { get; private set; }

    /// <summary>The record's effect category, or none without a record.</summary>
    [JsonIgnore]
    public string? EffectCategory => data?.effectCategory;

    /// <summary>The manager told when the modifier expires; the world's manager unless set.</summary>
    [JsonIgnore]
    internal GameModificatorManager? Owner { get; set; }

    public void SetData() => data = GameModificatorDataManager.Instance?.Get(refID);

    /// <summary>A restored model finds its record again and restarts its saved countdown as it was.</summary>
    public override void Initialize()
    {
        base.Initialize();
        if (!FromSave) return;
        SetData();
        // A model without its record is dropped by the manager, so its countdown is not restarted.
        if (data != null && timerModificator is { } timer)
        {
            timer.StartTimer(timer.startDate, timer.totalLengthInSeconds, this,
                timer.OnCompleteCallBack ?? ExpiredCallback);
        }
    }

    /// <summary>Starts a new countdown of the record's duration from game time now.</summary>
    public void Activate()
    {
        var timer = new TimerModel();
        timerModificator = timer;
        timer.StartTimer(User.Now(), DurationSeconds(data), this, ExpiredCallback);
    }

    /// <summary>The timer's end: forgets the countdown and tells the manager.</summary>
    public void ModificatorExpired(bool wasSpeedUp)
    {
        timerModificator = null;
        (Owner ?? GameModificatorManager.Instance).ModificatorHasExpired(this);
    }

    /// <summary>Nothing for this kind of modifier.</summary>
    public void CheckForPostActivationModification()
    {
    }

    internal static double DurationSeconds(GameModificatorData? record) => record?.duration?.GetTimeInSeconds() ?? 0;
}
