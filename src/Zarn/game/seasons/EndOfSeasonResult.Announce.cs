using System.Collections;
using Framework.Core;
using Framework.QuorScript;
using Online;
using Online.Legacy;
using Quorbel.Async;
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.Game;

// Fetching a finished season's final rank and announcing it.
public sealed partial class EndOfSeasonResult
{
    /// <summary>The pop-up queued when legendary trophies were earned.</summary>
    public const string SeasonOverPopUp = "seasonOver";

    /// <summary>Seconds before a fetch asked for before login tries again.</summary>
    public const float LoginRetrySeconds = 30f;

    /// <summary>The season's trophy board, the one the player's trophies are posted to.</summary>
    public string LeaderboardName => "trophyPoints-" + seasonString;

    /// <summary>Fetches the final rank, then announces and files the result.</summary>
    public void FetchRealRank()
    {
        Log.Trace("FetchOldRank started");
        StartRoutine(GetOldRank());
    }

    /// <summary>Fetches the season's three best players, so their profiles are at hand.</summary>
    public void FetchTop3Players()
    {
        Log.Trace("FetchOldRank started");
        StartRoutine(GetTop3Players());
    }

    /// <summary>
    /// The rank of the player's final trophies and of a score of 0, which ranks below every ranked player and
    /// so gives their number. Before login it tries again in 30 s; a failure leaves the result pending.
    /// </summary>
    public IEnumerator GetOldRank()
    {
        string? profileId = OnlineCore.IfAvailable(static () => OnlineCore.Instance!.ProfileId);
        if (string.IsNullOrEmpty(profileId))
        {
            ScriptUtils.CallDelayed(LoginRetrySeconds, FetchRealRank);
            yield break;
        }
        var entries = new List<LeaderboardEntry>
        {
            new() { ProfileId = profileId, Score = lastSeasonTrophies },
            new() { Score = 0 },
        };
        Log.Trace("FetchOldRank started ->" + LeaderboardName);
        var status = new OperationStatus();
        if (OnlineBehaviour.Instance != null)
        {
            yield return OnlineBehaviour.Leaderboards.FetchRanks(LeaderboardName, entries, status);
        }
        else
        {
            status.ClientFailed = true;
            status.Message = "offline";
        }
        if (!status.Successful || entries[0].Rank <= 0)
        {
            Log.Trace("Old Rank failure " + (status.Successful ? string.Empty : status.Message ?? "failed"));
            yield break;
        }
        lastSeasonRank = (int)Math.Min(entries[0].Rank, int.MaxValue);
        totalPlayers = (int)Math.Min(entries[1].Rank, int.MaxValue);
        Log.Trace(string.Format("Fetching old rank resulted in rank {0}", lastSeasonRank));
        Announce();
    }

    /// <summary>The three best entries of the season's trophy board, their profiles fetched into the profile cache
    /// unless they are there already.</summary>
    public IEnumerator GetTop3Players()
    {
        if (string.IsNullOrEmpty(OnlineCore.IfAvailable(static () => OnlineCore.Instance!.ProfileId)))
        {
            ScriptUtils.CallDelayed(LoginRetrySeconds, FetchTop3Players);
            yield break;
        }
        Log.Trace("Trying to fetch Top Scores");
        var top = new List<LeaderboardEntry>();
        var status = new OperationStatus();
        if (OnlineBehaviour.Instance == null) yield break;
        yield return OnlineBehaviour.Leaderboards.FetchTop(LeaderboardName, 3, status, top);
        if (!status.Successful) yield break;
        List<string> ids = top.Select(static e => e.ProfileId).OfType<string>().ToList();
        Log.Trace("fetching " + ids.Count);
        TopPlayerIds = ids.ToList();
        // Profiles still in the cache need no fetch.
        for (int i = ids.Count - 1; i >= 0; i--)
        {
            if (SocialManager.ProfileCache.TryGet(ids[i], out _)) ids.RemoveAt(i);
        }
        if (ids.Count == 0) yield break;
        var result = new BatchOperationResult<Blob>();
        yield return SocialManager.Instance.FetchPlayerProfiles(ids, result, new List<ProfileModel>());
        if (!result.Successful) Log.Trace("Could not fetch players name");
    }

    /// <summary>The profile ids of the season's best players, best first, once fetched.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public IReadOnlyList<string> TopPlayerIds { get; private set; } = [];

    public void RegisterPopUp() => PopUpManager.Instance.RegisterNewPopByData(SeasonOverPopUp);

    /// <summary>Mails the result and, for a club member, schedules the club post.</summary>
    public void SendEndOfSeasonMessage()
    {
        MailManager.Instance.SendOfSeasonMessage(lastSeasonRank, totalPlayers);
        ClubManager club = ClubManager.Instance;
        if (club.playerGroupID != null) club.scheduleShareResultOfSeason(lastSeasonRank, totalPlayers);
    }

    private void Announce()
    {
        if (earnedLegendaryTrophies >= 1) RegisterPopUp();
        SendEndOfSeasonMessage();
        if (User.Instance is { } user)
        {
            user.StoreSeasonResults(this);
            user.pendingSeasonResults = null;
        }
    }

    private static void StartRoutine(IEnumerator routine)
    {
        if (SystemUpdaterComponent.Instance is { } host) host.StartCoroutine(routine);
        else Log.Error("No entry object to run the season fetch from");
    }
}
