using Framework.Core;
using Online;
using Zarn.Game;

namespace Zarn.Social.Clubs;

// The saved timers that pace club actions, their resumption after each backend login, and leaving a club.
// A present timer means "not yet": the gated action waits while its key holds one.
public sealed partial class ClubManager
{
    public const double DonationTimerSeconds = 28_800;
    public const double MessageTimerSeconds = 1_800;
    public const double CallBackTimerSeconds = 86_400;
    public const double ChallengeRestrictionExtraSeconds = 86_400;
    public const double StaleChallengeHours = 48;
    public const int StaleDonationDays = 4;

    public const string OnTimerAskDonationExpiredCallback = "OnTimerAskDonationExpired";
    public const string OnTimerMessageExpiredCallback = "OnTimerMessageExpired";
    public const string OnTimerCallBackExpiredCallback = "OnTimerCallBackExpired";
    public const string AuthorizeNewChallengeCallback = "AuthorizeNewChallenge";

    // A saved timer names the method it calls; only these names reach the manager, whatever the file says.
    static ClubManager()
    {
        TimerCallbacks.Register<ClubManager>(OnTimerAskDonationExpiredCallback,
            static (m, s) => m.OnTimerAskDonationExpired(s));
        TimerCallbacks.Register<ClubManager>(OnTimerMessageExpiredCallback, static (m, s) => m.OnTimerMessageExpired(s));
        TimerCallbacks.Register<ClubManager>(OnTimerCallBackExpiredCallback,
            static (m, s) => m.OnTimerCallBackExpired(s));
        TimerCallbacks.Register<ClubManager>(AuthorizeNewChallengeCallback, static (m, s) => m.AuthorizeNewChallenge(s));
    }

    /// <summary>The wait before the next card request; null when a request is allowed.</summary>
    public TimerModel? timerAskDonation
    {
        get => GetProperty<TimerModel>(nameof(timerAskDonation));
        set => SetProperty(nameof(timerAskDonation), value);
    }

    /// <summary>The wait before the next general message; null when one is allowed.</summary>
    public TimerModel? timerMessage
    {
        get => GetProperty<TimerModel>(nameof(timerMessage));
        set => SetProperty(nameof(timerMessage), value);
    }

    /// <summary>The wait before the next call-back; null when one is allowed.</summary>
    public TimerModel? timerCallBack
    {
        get => GetProperty<TimerModel>(nameof(timerCallBack));
        set => SetProperty(nameof(timerCallBack), value);
    }

    /// <summary>The wait before a new club challenge may start; null when one may.</summary>
    public TimerModel? timerRestrictStartNewChallenge
    {
        get => GetProperty<TimerModel>(nameof(timerRestrictStartNewChallenge));
        set => SetProperty(nameof(timerRestrictStartNewChallenge), value);
    }

    /// <summary>
    /// After each successful backend login: downloads the player's club, resumes the saved timers with their own
    /// start dates, and drops challenges older than 48 hours and card requests older than 4 days. A first run
    /// (nothing restored) does nothing.
    /// </summary>
    public void StartClubLogic()
    {
        if (!FromSave) return;
        if (HasClub) StartDownloadClub();
        Resume(timerAskDonation);
        Resume(timerMessage);
        Resume(timerCallBack);
        if (allClubBoosters is { } boosters)
        {
            foreach (string key in boosters.Keys.Order(StringComparer.Ordinal).ToList()) boosters[key].Initialize();
        }
        DropStaleChallenges();
        Resume(timerRestrictStartNewChallenge);
        DropStaleDonations();
    }

    private void Resume(TimerModel? timer)
    {
        if (timer == null) return;
        timer.StartTimer(timer.startDate, timer.totalLengthInSeconds, this, timer.OnCompleteCallBack ?? string.Empty);
    }

    private void DropStaleChallenges()
    {
        if (allClubChallengeModel is not { } challenges) return;
        DateTime now = User.NowUniversal();
        var stale = new List<ClubChallengeModel>();
        foreach (ClubChallengeModel challenge in challenges)
        {
            challenge.Initialize();
            // Exactly 48 hours stays: only a longer age is stale.
            if ((now - challenge.startDate).TotalHours > StaleChallengeHours) stale.Add(challenge);
        }
        foreach (ClubChallengeModel challenge in stale) challenges.Remove(challenge);
    }

    private void DropStaleDonations()
    {
        if (allDonationModel is not { } donations) return;
        DateTime now = User.Now();
        var stale = new List<string>();
        foreach ((string key, DonationModel donation) in donations)
        {
            donation.Initialize();
            if (donation.initialDate.AddDays(StaleDonationDays) < now) stale.Add(key);
        }
        foreach (string key in stale) donations.Remove(key);
    }

    /// <summary>
    /// The player has left or lost his club: the record is taken out of the manager with the player out of its
    /// member table, and the club's activity state and cached chat go with it. The emblem, the join date, the
    /// card-request, message and call-back timers, the challenges, the card requests and the reports stay.
    /// </summary>
    /// <returns>The record that was the player's club; none when no record was loaded.</returns>
    public ClubModel? RemoveFromClub()
    {
        if (clubModel is not { } club) return null;
        if (OnlineCore.IfAvailable(static () => OnlineCore.Instance!.ProfileId) is { } me)
        {
            club.clubMemberModels.Remove(me);
        }
        // The cached chat belongs to the club left: a later club must not replay it.
        var cache = CustomCacheManager.Instance;
        cache.ClearCache(cache.assignPlayerGroupID);
        cache.lastChatRefreshDate = default;
        playerGroupID = null;
        clubModel = null;
        clubDonation = 0;
        numberOfDifferentPlayDayInsideClub = 0;
        allClubBoosters?.Clear();
        timerRestrictStartNewChallenge?.StopTimer();
        timerRestrictStartNewChallenge = null;
        RefreshClubWindow();
        RefreshMainMenuButton();
        RefreshClubIconSlots();
        return club;
    }

    /// <summary>The half-hour wait after a general message posted with its limitation.</summary>
    public void StartTimerMessage() => timerMessage = Started(User.Now(), MessageTimerSeconds,
        OnTimerMessageExpiredCallback);

    public void StartTimerCallBack() => timerCallBack = Started(User.Now(), CallBackTimerSeconds,
        OnTimerCallBackExpiredCallback);

    public void StartTimerDonation() => timerAskDonation = Started(User.Now(), DonationTimerSeconds,
        OnTimerAskDonationExpiredCallback);

    /// <summary>A new challenge may start a day after the given one's end.</summary>
    public void StartTimerRestrictNewChallenge(DateTime startTime, double duration) =>
        timerRestrictStartNewChallenge = Started(startTime, duration + ChallengeRestrictionExtraSeconds,
            AuthorizeNewChallengeCallback);

    public bool CanAskDonation() => timerAskDonation == null;

    public void OnTimerAskDonationExpired(bool wasSpeedUp) => timerAskDonation = null;

    public void OnTimerMessageExpired(bool wasSpeedUp) => timerMessage = null;

    public void OnTimerCallBackExpired(bool wasSpeedUp) => timerCallBack = null;

    public void AuthorizeNewChallenge(bool wasSpeedUp) => timerRestrictStartNewChallenge = null;

    private TimerModel Started(DateTime start, double seconds, string callBack)
    {
        var timer = new TimerModel(string.Empty);
        timer.StartTimer(start, seconds, this, callBack);
        return timer;
    }
}
