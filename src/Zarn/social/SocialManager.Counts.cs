using System.Collections;
using Online;
using Online.Leaderboard;

namespace Zarn.Social;

// The like and repost counts of the feed's posts, read together: one names list per board for every post due.
public sealed partial class SocialManager
{
    /// <summary>The most post ids one count request names.</summary>
    public const int CountBatch = 100;

    /// <summary>
    /// Starts the count reads of every listed post whose like or repost count is due, one request per board;
    /// each post keeps its own 300 s and its guard.
    /// </summary>
    public void RefreshPostCounts(IEnumerable<ChatMessageModel> posts)
    {
        ArgumentNullException.ThrowIfNull(posts);
        var likes = new List<ChatMessageModel>();
        var reposts = new List<ChatMessageModel>();
        foreach (ChatMessageModel post in posts)
        {
            if (post.id == null || post.type == ChatMessageType.LOADING_MESSAGE) continue;
            if (post.IsLikeCountDue)
            {
                post.isRefreshingLikes = true;
                likes.Add(post);
            }
            if (post.IsRepostCountDue)
            {
                post.isRefreshingReposts = true;
                reposts.Add(post);
            }
        }
        // The backend takes a bounded names list: a long feed is asked in several.
        foreach (ChatMessageModel[] batch in likes.Chunk(CountBatch))
        {
            RoutineHost?.StartCoroutine(ICountPosts(ChatMessageModel.LikeBoard, batch.ToList()));
        }
        foreach (ChatMessageModel[] batch in reposts.Chunk(CountBatch))
        {
            RoutineHost?.StartCoroutine(ICountPosts(ChatMessageModel.RepostBoard, batch.ToList()));
        }
    }

    /// <summary>A step routine: the counts of the posts on the board in one request; a post without a row keeps its
    /// count.</summary>
    internal static IEnumerator ICountPosts(string board, List<ChatMessageModel> posts)
    {
        var result = new OperationResult<LeaderboardScorePack>();
        var ids = posts.Select(static p => p.id!).Distinct(StringComparer.Ordinal).ToList();
        if (LeaderboardService.Instance is { } boards) yield return boards.GetPlayers(board, ids, result);
        var scores = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (LeaderboardScore row in result.Data?.Scores ?? [])
        {
            // The last row of an id wins, as reading the rows in turn would have it.
            if (row.UserId != null) scores[row.UserId] = row.Score;
        }
        foreach (ChatMessageModel post in posts)
        {
            long? score = scores.TryGetValue(post.id!, out long s) ? s : null;
            post.CountRead(board, score, result.Successful, result.Code);
        }
    }
}
