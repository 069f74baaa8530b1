using System.Text.Json.Serialization;
using Framework.Save;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.Platform;

namespace Zarn.Social.Clubs;

/// <summary>
/// One club booster, saved with the club manager under its record id: the members' contributions since the
/// player's own last activation fill it, and the player activates its game modifier for himself. The
/// contributions are chat entries, counted by the chat's recompute pass.
/// </summary>
public sealed class ClubBoosterModel : SaveData
{
    public const string BoosterExpiredCallback = "BoosterExpired";
    public const string RefreshDataFunction = "RefreshData";

    static ClubBoosterModel() =>
        TimerCallbacks.Register<ClubBoosterModel>(BoosterExpiredCallback, static (b, s) => b.BoosterExpired(s));

    /// <summary>For loading from the save.</summary>
    public ClubBoosterModel()
    {
    }

    public ClubBoosterModel(ClubBoosterData refData)
    {
        numberOfDonationToSend = 1;
        SetData(refData.ID);
    }

    /// <summary>The booster record's id.</summary>
    public string? refID
    {
        get => GetProperty<string>(nameof(refID));
        set => SetProperty(nameof(refID), value);
    }

    /// <summary>The running activation; null while the booster is not active.</summary>
    public TimerModel? timerActivation
    {
        get => GetProperty<TimerModel>(nameof(timerActivation));
        set => SetProperty(nameof(timerActivation), value);
    }

    /// <summary>When the player last activated it, universal time; the zero date before.</summary>
    public DateTime lastActivation
    {
        get => GetProperty<DateTime>(nameof(lastActivation));
        set => SetProperty(nameof(lastActivation), value);
    }

    [JsonIgnore]
    public ClubBoosterData? boosterData { get; private set; }

    /// <summary>The amount the player is about to pay.</summary>
    [JsonIgnore]
    public int numberOfDonationToSend { get; set; } = 1;

    /// <summary>Contributions counted since <see cref="lastActivation"/>.</summary>
    [JsonIgnore]
    public int currentDonation { get; set; }

    /// <summary>Counted amounts by the profile id of who paid them.</summary>
    [JsonIgnore]
    public Dictionary<string, int> contributors { get; private set; } = new(StringComparer.Ordinal);

    [JsonIgnore]
    public QRWElement? card { get; private set; }

    /// <summary>The target: the record's maximum, 0 without a record.</summary>
    [JsonIgnore]
    public int Target => boosterData?.donationData?.maxDonation ?? 0;

    public void SetData(string? id)
    {
        refID = id;
        boosterData = ClubBoosterDataManager.Instance?.Get(id);
        contributors = new Dictionary<string, int>(StringComparer.Ordinal);
    }

    public override void Initialize()
    {
        base.Initialize();
        if (FromSave) SetData(refID);
        if (timerActivation is { } timer)
        {
            timer.StartTimer(timer.startDate, timer.totalLengthInSeconds, this, BoosterExpiredCallback);
        }
        numberOfDonationToSend = 1;
    }

    /// <summary>The price of <see cref="numberOfDonationToSend"/> contributions; none without a record.</summary>
    public CostData? GetCost() => boosterData?.donationData?.costToDonate is { } unit
        ? new CostData { currency = unit.currency, value = unit.value * numberOfDonationToSend }
        : null;

    /// <summary>
    /// Raises the amount by the steps 1 ... 9, 15, 20 ... 45, 60, 70 ...: a step that reaches 10 or 50 goes on into
    /// the next within the same call, and no step goes past the remaining need.
    /// </summary>
    public void TryToIncreaseDonationNumber(QRWElement? element)
    {
        numberOfDonationToSend = NextAmount(numberOfDonationToSend, Target - currentDonation);
        RefreshCard();
    }

    internal static int NextAmount(int amount, int need)
    {
        if (amount <= 10)
        {
            if (amount < need) amount++;
            if (amount < 10) return amount;
        }
        if (amount <= 49)
        {
            amount = amount + 5 < need ? amount + 5 : need;
            if (amount < 50) return amount;
        }
        return amount + 10 < need ? amount + 10 : need;
    }

    public void TryToDecreaseDonationNumber(QRWElement? element)
    {
        if (numberOfDonationToSend > 1) numberOfDonationToSend--;
        RefreshCard();
    }

    public bool TryToSendDonation(QRWElement? element) =>
        User.Instance?.PayPrice(GetCost(), OnDonationComplete, element, null) == true;

    public void OnDonationComplete(bool success)
    {
        if (success && refID != null) ClubManager.Instance.clubModel?.SendBoosterDonation(refID, numberOfDonationToSend);
    }

    public bool CanBeActivated() => boosterData != null && currentDonation >= Target && timerActivation == null;

    public bool IsActivated() => timerActivation != null;

    /// <summary>Starts the modifier and its timer for the player; the card offers it only when it can be.</summary>
    public void ActivateBooster()
    {
        if (boosterData?.modificator?.RefID is { } modifier) GameModificatorManager.Instance.AddModificator(modifier);
        var timer = new TimerModel(string.Empty);
        double seconds = boosterData?.modificator?.Resolve()?.duration?.GetTimeInSeconds() ?? 0;
        timerActivation = timer;
        timer.StartTimer(User.Now(), seconds, this, BoosterExpiredCallback);
        RefreshCard();
        lastActivation = ClubModel.GameNowUniversal();
        numberOfDonationToSend = 1;
        TrackingManager.LogEvent("CLUB_ActivateBooster", new Dictionary<string, object?> { ["boosterID"] = refID });
    }

    public void BoosterExpired(bool wasSpeedUp)
    {
        timerActivation = null;
        ClubManager.Instance.clubModel?.ComputeBoosterDonation();
        RefreshCard();
    }

    public void RegisterNewDonation(string profileID, int value) =>
        contributors[profileID] = contributors.GetValueOrDefault(profileID) + value;

    public void IncrementDonation(int value, bool refreshUI)
    {
        currentDonation += value;
        if (refreshUI) RefreshCard();
    }

    public void RegisterBoosterCard(QRWElement? _card) => card = _card;

    public void RefreshCard()
    {
        if (card is { IsDestroyed: false } shown) shown.CallFunction(RefreshDataFunction, []);
    }
}
