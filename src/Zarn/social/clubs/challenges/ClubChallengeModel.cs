using System.Text.Json.Serialization;
using Framework.Save;
using QuorData;
using QuorWin;
using Zarn.Game;

namespace Zarn.Social.Clubs;

/// <summary>
/// One run of a club challenge, saved with the club manager: registered from its start post in the chat, counted
/// from the members' contribution posts, and paid once, by mail, to the members who contributed when the total
/// reaches the target in time. Its identity is the start post's entry id.
/// </summary>
public sealed class ClubChallengeModel : SaveData
{
    public const string ChallengeIsExpiredCallback = "ChallengeIsExpired";
    public const string RewardStepPrefix = "ClubChallenge_";

    static ClubChallengeModel() => TimerCallbacks.Register<ClubChallengeModel>(ChallengeIsExpiredCallback,
        static (c, s) => c.ChallengeIsExpired(s));

    /// <summary>The time of the start post, universal time.</summary>
    public DateTime startDate
    {
        get => GetProperty<DateTime>(nameof(startDate));
        set => SetProperty(nameof(startDate), value);
    }

    public int targetValue
    {
        get => GetProperty<int>(nameof(targetValue));
        set => SetProperty(nameof(targetValue), value);
    }

    /// <summary>The challenge record's id.</summary>
    public string? refID
    {
        get => GetProperty<string>(nameof(refID));
        set => SetProperty(nameof(refID), value);
    }

    /// <summary>The challenge has ended by time.</summary>
    public bool isFinished
    {
        get => GetProperty<bool>(nameof(isFinished));
        set => SetProperty(nameof(isFinished), value);
    }

    /// <summary>The completion was handled on this device.</summary>
    public bool hasProcessRewardDistribution
    {
        get => GetProperty<bool>(nameof(hasProcessRewardDistribution));
        set => SetProperty(nameof(hasProcessRewardDistribution), value);
    }

    /// <summary>The start post's entry id: the run's identity, shared by every member's reward of it.</summary>
    public string? uniqueChallengeID
    {
        get => GetProperty<string>(nameof(uniqueChallengeID));
        set => SetProperty(nameof(uniqueChallengeID), value);
    }

    /// <summary>The group id of the club the challenge belongs to.</summary>
    public string? playerGroupID
    {
        get => GetProperty<string>(nameof(playerGroupID));
        set => SetProperty(nameof(playerGroupID), value);
    }

    /// <summary>Contribution totals by profile id, in the order first counted.</summary>
    [JsonIgnore]
    public Dictionary<string, int> contributors { get; } = new(StringComparer.Ordinal);

    /// <summary>The challenge record, or none when its id names no record.</summary>
    [JsonIgnore]
    public ClubChallengeData? data { get; set; }

    [JsonIgnore]
    public TimerModel? timerExpiration { get; private set; }

    [JsonIgnore]
    public int currentProgress { get; set; }

    [JsonIgnore]
    public QRWElement? card { get; private set; }

    /// <summary>The record's duration in seconds, 0 without a record.</summary>
    [JsonIgnore]
    public double DurationSeconds => data?.duration?.GetTimeInSeconds() ?? 0;

    public void SetData(string? id)
    {
        refID = id;
        data = ClubChallengeDataManager.Instance?.Get(id);
    }

    public override void Initialize()
    {
        base.Initialize();
        if (FromSave) SetData(refID);
        if (!IsChallengeExpired()) StartTimer();
    }

    public bool IsChallengeExpired()
    {
        if (isFinished) return true;
        if (data == null) return false;
        return (User.NowUniversal() - startDate).TotalSeconds > DurationSeconds;
    }

    public void StartTimer()
    {
        if (IsChallengeExpired())
        {
            ChallengeIsExpired(false);
            return;
        }
        timerExpiration?.StopTimer();
        timerExpiration = new TimerModel(string.Empty);
        timerExpiration.StartTimer(UnbiasedTime.Instance.ToLocal(startDate), DurationSeconds, this,
            ChallengeIsExpiredCallback);
    }

    public void ChallengeIsExpired(bool wasSpeedUp)
    {
        CheckIfCompleted();
        isFinished = true;
        LeaveScreen();
    }

    public void CheckIfCompleted()
    {
        if (hasProcessRewardDistribution || currentProgress < targetValue) return;
        SendReward();
        LeaveScreen();
    }

    // A challenge that is over no longer shows: its card goes and it stops being the club's active one.
    private void LeaveScreen()
    {
        if (card?.Parent is { } holder) UIUtils.ClearContainer(holder);
        if (ClubManager.Instance.clubModel is { } club && ReferenceEquals(club.activeChallengeModel, this))
        {
            club.activeChallengeModel = null;
        }
    }

    /// <summary>
    /// Mails the reward to the player when he contributed and this run's tutorial step is not finished; the run
    /// counts as handled either way.
    /// </summary>
    public void SendReward()
    {
        string step = RewardStepPrefix + uniqueChallengeID;
        if (ClubManager.OwnProfileId() is { } me && contributors.ContainsKey(me)
            && !TutorialManager.Instance.TutorialIsFinished(step))
        {
            TutorialManager.Instance.FinishTutorial(step);
            MailManager.Instance.SendClubChallengeReward(this);
        }
        hasProcessRewardDistribution = true;
    }

    /// <summary>The target for the player's club, from the record's script; 0 for an empty script or an error.</summary>
    public void AssignTargetValue()
    {
        object? result = Framework.QuorScript.ScriptUtils.ExecuteWithResult(data?.getTargetValueScript,
            ClubManager.Instance.clubModel);
        targetValue = result switch { int whole => whole, long whole => (int)whole, double real => (int)real, _ => 0 };
    }

    public RewardData? GetReward() => data?.reward;

    public void RegisterNewDonation(string profileID, int value) =>
        contributors[profileID] = contributors.GetValueOrDefault(profileID) + value;

    public void IncrementDonation(int value, bool refreshUI)
    {
        currentProgress += value;
        if (refreshUI) RefreshCard();
    }

    public void RegisterChallengeCard(QRWElement? sender)
    {
        card = sender;
        RefreshCard();
    }

    public void RefreshCard()
    {
        if (card is { IsDestroyed: false } shown) shown.CallFunction(ClubBoosterModel.RefreshDataFunction, []);
    }

    /// <summary>The contributors who are members of the player's club, largest total first (ties in map order).</summary>
    public List<ClubMemberModel> GetTopContributors()
    {
        var members = new List<ClubMemberModel>();
        if (ClubManager.Instance.clubModel is not { } club) return members;
        foreach ((string id, int total) in contributors)
        {
            if (!club.clubMemberModels.TryGetValue(id, out ClubMemberModel? member)) continue;
            member.customValue = total;
            member.displayCustomValue = ClubMemberModel.CustomValueDisplay.TROPHY_CONTRIBUTION;
            members.Add(member);
        }
        return members.OrderByDescending(static m => m.customValue).ToList();
    }
}
