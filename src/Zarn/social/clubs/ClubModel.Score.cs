using System.Collections;
using System.Globalization;
using Framework.Core;
using Framework.QuorWin;
using Online;
using Online.Legacy;
using Quorbel.Async;
using QuorWin;
using Zarn.Game;
using LeaderboardService = Online.Leaderboard.LeaderboardService;
using LeaderboardScore = Online.LeaderboardScore;
using LeaderboardScorePack = Online.LeaderboardScorePack;

namespace Zarn.Social.Clubs;

// The club's score, a weighted sum of its members' season trophies that favours the best ten, with the labels
// that show it; and the club's world rank on the club board with its one label.
public sealed partial class ClubModel
{
    public const string ClubIdTag = "clubID";
    public const string ScoreFormat = "{0:###,####,##0}";
    public const string RankKey = "MainMenu.Rank";

    /// <summary>The weight of each block of ten places, best first; places beyond count nothing.</summary>
    private static readonly double[] BlockWeights = [0.5, 0.25, 0.12, 0.1, 0.03];

    /// <summary>Begins the members' score download.</summary>
    public void StartDownloadingScore(bool refresh) => Begin(FetchScore(refresh));

    /// <summary>
    /// A step routine: the members' entries on the season trophy board give their scores and the club's; the
    /// rank fetch follows. In every case the labels are refreshed, the list is redrawn (unless
    /// <paramref name="refresh"/>), and a leader or co-leader runs the cap check on a club above 50.
    /// </summary>
    public IEnumerator FetchScore(bool refresh)
    {
        List<string> ids = GroupMembers.Select(static m => m.ProfileId).OfType<string>().Distinct().ToList();
        var result = new OperationResult<LeaderboardScorePack>();
        if (LeaderboardService.Instance is { } boards)
        {
            yield return boards.GetPlayers(User.GetActiveSeasonTrophyPointsLeaderboardName(), ids, result);
        }
        if (result.Successful && result.Data?.Scores is { } scores)
        {
            groupScore = 0;
            individualScore = new List<double>(scores.Count);
            foreach (LeaderboardScore score in scores)
            {
                individualScore.Add(score.Score);
                if (score.UserId == null || !clubMemberModels.TryGetValue(score.UserId, out ClubMemberModel? entry))
                {
                    continue;
                }
                entry.score = (int)score.Score;
                if (entry.profile != null) entry.profile.trophy = entry.score;
                Log.Trace("ClubMember Score :" + entry.score);
            }
            groupScore = ComputeClubScore();
            Begin(RefreshRank());
        }
        Log.Trace("Club Score complete:" + groupScore);
        RefreshScoreLabels();
        if (!refresh) RefreshMemberArea();
        if (OwnRole() is LeaderRank or CoLeaderRank && clubMemberModels.Count > MaxMembers) RemoveUserAbove50();
        if (NeedToCheckIfLeaderIsActive && NeedToReplaceLeader()) NeedToCheckIfLeaderIsActive = false;
    }

    /// <summary>
    /// The club's score from the last score download: the members' scores sorted best first (in place), each
    /// weighted by its block of ten places, summed and truncated.
    /// </summary>
    public int ComputeClubScore()
    {
        individualScore.Sort(static (a, b) => b.CompareTo(a));
        double sum = 0;
        int counted = Math.Min(individualScore.Count, BlockWeights.Length * 10);
        for (int i = 0; i < counted; i++) sum += individualScore[i] * BlockWeights[i / 10];
        return (int)sum;
    }

    public int GetScore() => groupScore;

    /// <summary>Tags the label with the club's id, keeps it and writes the score into the labels.</summary>
    public void RegisterClubScoreLabel(QRWElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        element.Set(ClubIdTag, GroupId);
        if (!clubScoreLabels.Contains(element)) clubScoreLabels.Add(element);
        RefreshScoreLabels();
    }

    /// <summary>
    /// The club's score in its labels. A label destroyed or recycled for another club leaves the list; a score
    /// of 0 leaves the others' text as it was.
    /// </summary>
    public void RefreshScoreLabels()
    {
        clubScoreLabels.RemoveAll(label => label == null || label.IsDestroyed || label.Get(ClubIdTag) as string != GroupId);
        if (groupScore == 0) return;
        string text = string.Format(CultureInfo.CurrentCulture, ScoreFormat, groupScore);
        foreach (QRWElement label in clubScoreLabels) UIUtils.SetTextSimple(label, text);
    }

    public void RegisterRankLabel(QRWElement element)
    {
        rankLabel = element;
        RefreshRankLabel();
    }

    /// <summary>
    /// The world rank after the game's "Rank" text, as received: the board's rank counts the club's own entry, so
    /// the top club is 1. Until a rank is known the label keeps its text.
    /// </summary>
    public void RefreshRankLabel()
    {
        if (rankLabel == null || rankLabel.IsDestroyed || lastRank == 0) return;
        string rank = Framework.Localization.LocalizationManager.Instance.Get(RankKey);
        UIUtils.SetTextSimple(rankLabel,
            "[FFBB00]" + rank + string.Format(CultureInfo.CurrentCulture, "[-] " + ScoreFormat, lastRank));
    }

    /// <summary>A step routine: the rank of the club's score on the club board.</summary>
    public IEnumerator RefreshRank()
    {
        if (string.IsNullOrEmpty(GroupId))
        {
            Log.Trace("no profile ID");
            yield break;
        }
        var result = new OperationResult<LeaderboardScoreRanks>();
        if (LeaderboardService.Instance is { } boards)
        {
            yield return boards.GetRanks(ClubManager.ClubBoard(), [groupScore], result);
        }
        if (result.Successful && result.Data is { } data)
        {
            Dictionary<long, long> mapping = data.MakeMapping();
            lastRank = mapping.Count == 0 ? 0 : (int)mapping.First().Value;
            RefreshRankLabel();
            Log.Trace("club world rank success :" + lastRank);
        }
        else
        {
            Log.Trace("club world rank failure " + result.Code);
        }
    }

    /// <summary>Begins the read of the club's legacy trophy timeline; nothing calls it.</summary>
    public void RefreshClubPoints() => Begin(ReadClubPoints());

    /// <summary>
    /// A step routine: the legacy timeline "&lt;group id&gt;_trophies" from the last chat read (or two days back)
    /// up to now; the outcome is only traced.
    /// </summary>
    public IEnumerator ReadClubPoints()
    {
        string channel = GroupId + "_trophies";
        DateTime now = User.NowUniversal();
        DateTime last = CustomCacheManager.Instance.lastChatRefreshDate;
        var query = new TimelineEventQuery
        {
            Channel = channel, StartTime = last == default ? now.AddDays(-2) : last, EndTime = now,
        };
        var status = new OperationStatus();
        var events = new List<TimelineEvent>();
        if (OnlineBehaviour.Instance?.Get<TimelineService>() is { } timeline)
        {
            yield return timeline.ReadTimeline(query, status, events);
        }
        Log.Trace(status.Successful ? "ReadTimeLineSuccess + " + events.Count + " on " + channel : "TimeLine Error");
    }
}
