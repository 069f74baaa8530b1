using Zarn.Backend.Wire;

namespace Zarn.Backend.Leaderboards;

/// <summary>
/// Which boards count what. On a capped board (followers, likes and their daily boards, reposts, reports) each
/// caller counts once per item: every post is +1 and a repeat changes nothing, so no player can buy himself a
/// following or a top story. Every other counter adds a bounded increment of any sign.
/// </summary>
public static class CounterBoards
{
    /// <summary>The largest increment, either way, one post adds to an uncapped counter.</summary>
    public const long MaxIncrement = 1000;

    private const string LikePrefix = "MessageLike";
    private const string ReportPrefix = "report_";

    /// <summary>Whether each caller counts at most once per item on the board.</summary>
    public static bool IsCapped(string board) =>
        board is "followers" or "MessageRepost"
        || board.StartsWith(LikePrefix, StringComparison.Ordinal)
        || board.StartsWith(ReportPrefix, StringComparison.Ordinal);

    /// <summary>Refuses an increment the board does not take (400).</summary>
    public static void CheckIncrement(string board, long increment)
    {
        if (IsCapped(board))
        {
            if (increment != 1) throw BackendError.BadRequest("score: this counter takes +1 only");
        }
        else if (increment is > MaxIncrement or < -MaxIncrement)
        {
            throw BackendError.BadRequest($"score: an increment lies within ±{MaxIncrement}");
        }
    }

    /// <summary>
    /// Refuses an absolute post that would set a capped counter outright: only a report keeps its absolute form,
    /// the reporter's own entry at 1, which counts the reporter once however often it comes.
    /// </summary>
    public static void CheckAbsolute(string board, string entry, string caller, long score)
    {
        if (!IsCapped(board)) return;
        if (!board.StartsWith(ReportPrefix, StringComparison.Ordinal))
        {
            throw BackendError.Forbidden("leaderboardName: a counter board takes counter posts only");
        }
        if (entry != caller) throw BackendError.Forbidden("pid: a report is the reporter's own entry");
        if (score != 1) throw BackendError.BadRequest("score: a report counts 1");
    }
}
