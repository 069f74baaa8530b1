using System.Text.Json.Serialization;
using Framework.Core;
using Framework.Save;
using Kruv;
using QuorData;

namespace Zarn.Game;

/// <summary>
/// One time-limited offer the player holds: its record, theme, countdown, the pack it sells and how often it was
/// shown and bought. Kept in the special-offer manager's list while active. Main thread only.
/// </summary>
public sealed partial class SpecialOfferModel : SaveData, IPackOffer
{
    /// <summary>The end callback the offer's countdown names.</summary>
    public const string ExpiredCallback = "OfferExpired";

    /// <summary>The prefix of the countdown's identifier, followed by the offer id.</summary>
    public const string TimerPrefix = "SpecialOffer_";

    static SpecialOfferModel() => TimerCallbacks.Register<SpecialOfferModel>(ExpiredCallback,
        static (model, speedUp) => model.OfferExpired(speedUp));

    /// <summary>For loading: the saved properties come next, then <see cref="Initialize"/>.</summary>
    public SpecialOfferModel()
    {
    }

    /// <summary>A new offer of the record <paramref name="id"/>: indexed, themed, scripted, packed and timed.</summary>
    public SpecialOfferModel(string id)
    {
        SpecialOfferManager manager = SpecialOfferManager.Instance;
        offerRefID = id;
        offerIndex = manager.numberOfSpecialOfferPushed;
        theme = manager.GetNextTheme();
        SpecialOfferData? record = SpecialOfferDataManager.Instance?.Get(id);
        if (!string.IsNullOrEmpty(record?.autoAssignDataScript)) RecordScripts.Run(record.autoAssignDataScript, this);
        SetData();
        StartTimer();
    }

    /// <summary>The offer record, or none when the data has no record of that id.</summary>
    [JsonIgnore]
    public SpecialOfferData? data { get; private set; }

    /// <summary>The pack <see cref="TryToPurchase"/> sells; scripts may set it.</summary>
    [JsonIgnore]
    public CurrencyPackData? currencyPackData { get; set; }

    /// <summary>True once the countdown's start date lies before game time.</summary>
    [JsonIgnore]
    public bool HasStarted => timerOffer is { } timer && timer.startDate < UnbiasedTime.Instance.Now();

    /// <summary>Finds the record and chooses the pack: the fixed one when a script set one, else the record's pick.</summary>
    public void SetData()
    {
        data = SpecialOfferDataManager.Instance?.Get(offerRefID);
        if (data == null) return;
        if (savedCurrencyPackData != null || multipleCurrencyPacks != null)
        {
            currencyPackData = savedCurrencyPackData;
            return;
        }
        currencyPackData = RecordScriptBridge.Run(data.getPackToUseScript, []) as CurrencyPackData;
    }

    /// <summary>Starts a new countdown of the record's (or the overriding) length; none without a record.</summary>
    public void StartTimer()
    {
        var timer = new TimerModel(string.Empty);
        timerOffer = timer;
        if (data == null)
        {
            Log.Trace("Found no Data for :" + offerRefID);
            return;
        }
        DateTime start = UnbiasedTime.Instance.Now();
        if (!string.IsNullOrEmpty(data.assignStartDateScript)
            && RecordScriptBridge.Run(data.assignStartDateScript, [this]) is DateTime scripted)
        {
            start = scripted;
        }
        double length = overrideDurationInSeconds >= 1
            ? overrideDurationInSeconds
            : data.duration?.GetTimeInSeconds() ?? 0;
        timer.optionnalID = TimerPrefix + offerRefID;
        timer.Initialize();
        StartCountdown(start, length, ExpiredCallback);
    }

    /// <summary>
    /// Runs the countdown for <paramref name="length"/> seconds from <paramref name="start"/>. A timer pulls a
    /// future start to now; an offer keeps it, so it is held but not started until then.
    /// </summary>
    internal void StartCountdown(DateTime start, double length, string callback)
    {
        if (timerOffer is not { } timer) return;
        DateTime now = UnbiasedTime.Instance.Now();
        if (start <= now)
        {
            timer.StartTimer(start, length, this, callback);
            return;
        }
        timer.StartTimer(now, (start - now).TotalSeconds + length, this, callback);
        timer.startDate = start;
        timer.totalLengthInSeconds = length;
    }

    /// <summary>A restored offer finds its record and pack again and restarts its saved countdown.</summary>
    public override void Initialize()
    {
        base.Initialize();
        if (!FromSave) return;
        SetData();
        if (data == null || timerOffer is not { } timer) return;
        timer.optionnalID = TimerPrefix + offerRefID;
        timer.Initialize();
        StartCountdown(timer.startDate, timer.totalLengthInSeconds, timer.OnCompleteCallBack ?? ExpiredCallback);
    }

    /// <summary>Stops and drops the countdown, so it never ends into the manager again.</summary>
    public void StopAndDestroyTimer()
    {
        timerOffer?.Destroy();
    }

    public bool CanShowAsPopUp() => displayToday < 5;
}
