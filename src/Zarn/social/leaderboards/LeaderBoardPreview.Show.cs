using System.Buffers;
using Framework.Core;
using Framework.SocialManagement;
using QuorWin;
using Zarn.Game;
using Zarn.Social.Clubs;
using static Zarn.Social.LeaderBoardInterface;

namespace Zarn.Social;

// Showing a received list: order, rank filling and binding to the score zone.
public sealed partial class LeaderBoardPreview
{
    private const int NoRank = int.MaxValue;
    private const float RowSpacing = 6f;

    /// <summary>
    /// Binds the player rows, ordered with their missing ranks filled, to the score zone with the row template;
    /// ignored once the zone is gone, or when the zone's values say the answer is for another category.
    /// </summary>
    public void TopScoreAreReceived(List<LeaderBoardScoreModel> allScore)
    {
        ArgumentNullException.ThrowIfNull(allScore);
        if (ZoneIsGone) return;
        QRWScrollArea zone = scoreZone!;
        // Kept as it stands: the zone's "category" holds a type number and nothing sets "leaderboardID".
        if (zone.Get(CategoryValue) is { } category && !Equals(category, (int)currentCategory)
            && Equals(zone.Get(LeaderboardIdValue), leaderBoardID))
        {
            return;
        }
        ResortAllReceivedScore(allScore);
        SetLoading(false);
        if (Shows(zone, allScore)) return;
        ClearRows(zone);
        Log.Trace("Score Count :" + allScore.Count + " on " + leaderBoardID);
        if (!string.IsNullOrEmpty(firstInterface))
        {
            zone.BindData(allScore, Rows(typeof(LeaderBoardScoreModel), firstInterface));
        }
        zone.Update();
        zone.ScrollToTop();
    }

    /// <summary>Binds the clubs, best first, with the club row template.</summary>
    public void TopClubScoreAreReceived(List<ClubModel> allScore)
    {
        ArgumentNullException.ThrowIfNull(allScore);
        if (ZoneIsGone) return;
        QRWScrollArea zone = scoreZone!;
        ResortAllReceivedClubScore(allScore);
        SetLoading(false);
        if (Shows(zone, allScore)) return;
        ClearRows(zone);
        zone.BindData(allScore, Rows(typeof(ClubModel), ClubRowWindow));
        zone.Update();
        zone.ScrollToTop();
    }

    // The window asks again a few frames after it opens, and every preview waiting on one fetch gets its answer:
    // the same rows in the same order are already on screen, and binding them again would only rebuild them.
    private static bool Shows<T>(QRWScrollArea zone, List<T> rows) where T : class =>
        zone.DataContext is IList<T> shown && shown.Count == rows.Count
        && shown.Zip(rows).All(static pair => ReferenceEquals(pair.First, pair.Second));

    // A recycling zone takes the new list in place: rows destroyed just before it binds again would still be
    // counted in its content's bounds, and its scroll position would jump past every row.
    private static void ClearRows(QRWScrollArea zone)
    {
        if (!zone.UseOptimisation) zone.DestroyChildren();
    }

    // One template for the rows, a few units apart.
    private static ScrollElementInfo Rows(Type row, string template)
    {
        var info = new ScrollElementInfo { BetweenSpace = new Vexel.Vector2(0f, RowSpacing) };
        info.AddTemplate(row, template);
        return info;
    }

    /// <summary>Score highest first; equal scores by rank, lowest first.</summary>
    /// <remarks>
    /// Score and rank live in each row's property bag: they are read once a row rather than at every comparison.
    /// The keys go through the same sort as the list's own, so rows equal on both keep the order they had with it.
    /// </remarks>
    public static void SortByScoreAndRank(List<LeaderBoardScoreModel> scores)
    {
        ArgumentNullException.ThrowIfNull(scores);
        int count = scores.Count;
        if (count < 2) return;
        SortKey[] keys = ArrayPool<SortKey>.Shared.Rent(count);
        try
        {
            for (int i = 0; i < count; i++) keys[i] = new SortKey(scores[i].Score, scores[i].Rank, scores[i]);
            Span<SortKey> span = keys.AsSpan(0, count);
            span.Sort(static (a, b) => a.Score != b.Score ? b.Score.CompareTo(a.Score) : a.Rank.CompareTo(b.Rank));
            for (int i = 0; i < count; i++) scores[i] = span[i].Row;
        }
        finally
        {
            ArrayPool<SortKey>.Shared.Return(keys, clearArray: true);
        }
    }

    private readonly record struct SortKey(int Score, int Rank, LeaderBoardScoreModel Row);

    public static void SortByClubScoreAndRank(List<ClubModel> scores) =>
        scores.Sort(static (a, b) => a.displayedScore != b.displayedScore
            ? b.displayedScore.CompareTo(a.displayedScore)
            : a.displayedRank.CompareTo(b.displayedRank));

    public static List<ClubModel> ResortAllReceivedClubScore(List<ClubModel> allScore)
    {
        SortByClubScoreAndRank(allScore);
        return allScore;
    }

    /// <summary>
    /// Orders the rows and gives a rank to those that came without one; returns the same list. Without the
    /// player's row a counter from the lowest rank seen numbers them; with it, the gaps are filled from the known
    /// ranks on either side.
    /// </summary>
    public List<LeaderBoardScoreModel> ResortAllReceivedScore(List<LeaderBoardScoreModel> allScore)
    {
        ArgumentNullException.ThrowIfNull(allScore);
        // A kept answer comes back as it was left the last time: in order, every rank given.
        if (View.currentCategory != LeaderBoardCategory.AROUND_USER && IsResorted(allScore)) return allScore;
        SortByScoreAndRank(allScore);
        string? own = PlayerId();
        int lowest = NoRank;
        bool hasPlayer = false;
        foreach (LeaderBoardScoreModel row in allScore)
        {
            if (row.Rank > 0) lowest = Math.Min(lowest, row.Rank);
            hasPlayer |= own != null && row.Owner?.profileID == own;
        }
        if (!hasPlayer && View.currentCategory == LeaderBoardCategory.AROUND_USER)
        {
            allScore.Insert(allScore.Count / 2, new LeaderBoardScoreModel
            {
                Score = User.Instance?.trophies ?? 0, Rank = SocialManager.Instance.currentWorldRank,
                Owner = SocialManager.Instance.GeneratePlayerProfile(),
            });
            SortByScoreAndRank(allScore);
        }
        if (!hasPlayer) NumberFrom(allScore, lowest);
        else FillAroundKnownRanks(allScore);
        return allScore;
    }

    // Nothing to order and no rank to fill: sorting again could only swap rows equal on both keys.
    private static bool IsResorted(List<LeaderBoardScoreModel> rows)
    {
        int lastScore = int.MaxValue, lastRank = int.MinValue;
        foreach (LeaderBoardScoreModel row in rows)
        {
            int score = row.Score, rank = row.Rank;
            if (rank <= 0 || score > lastScore || (score == lastScore && rank < lastRank)) return false;
            (lastScore, lastRank) = (score, rank);
        }
        return true;
    }

    // Kept as it stands: the counter grows before its first use, so 7, 0, 9 becomes 7, 9, 9. Only given ranks
    // count as seen; with none the counter starts at 0 rather than wrapping past the largest rank.
    private static void NumberFrom(List<LeaderBoardScoreModel> rows, int lowest)
    {
        int counter = lowest == NoRank ? 0 : lowest;
        foreach (LeaderBoardScoreModel row in rows)
        {
            counter++;
            if (row.Rank == 0) row.Rank = counter;
        }
    }

    private static void FillAroundKnownRanks(List<LeaderBoardScoreModel> rows)
    {
        int last = 0;
        foreach (LeaderBoardScoreModel row in rows)
        {
            if (row.Rank > 0) last = row.Rank;
            else if (last > 0) row.Rank = last = last + 1;
        }
        last = 0;
        for (int i = rows.Count - 1; i >= 0; i--)
        {
            if (rows[i].Rank > 0) last = rows[i].Rank;
            else if (last > 0) rows[i].Rank = last = last - 1;
        }
    }
}
