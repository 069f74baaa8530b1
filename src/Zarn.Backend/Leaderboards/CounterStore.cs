using System.Globalization;
using Zarn.Backend.Storage;

namespace Zarn.Backend.Leaderboards;

/// <summary>
/// Counter posts: one entry per item on its board, whose score is the sum of what was posted for it. A capped
/// board also records who counted each item, and the record, the check and the sum share one transaction, so two
/// posts of one caller at once still count once.
/// </summary>
public sealed class CounterStore(IBackendStore store, TimeProvider clock)
{
    private const string Vote = """
        INSERT INTO counter_votes (board, entry_id, voter_id, voted_ms) VALUES (@board, @entry, @voter, @now)
        ON CONFLICT (board, entry_id, voter_id) DO NOTHING
        """;

    // The metadata is the last one sent; a post without any keeps what the entry holds.
    private const string Add = """
        INSERT INTO leaderboard_entries (board, entry_id, score, cheater, metadata, updated_ms, update_seq)
        VALUES (@board, @entry, @increment, 0, @metadata, @now, @seq)
        ON CONFLICT (board, entry_id) DO UPDATE SET
            score = leaderboard_entries.score + excluded.score,
            update_seq = CASE WHEN excluded.score = 0 THEN leaderboard_entries.update_seq
                ELSE excluded.update_seq END,
            updated_ms = excluded.updated_ms,
            metadata = COALESCE(excluded.metadata, leaderboard_entries.metadata)
        RETURNING score
        """;

    private const string Current = "SELECT score FROM leaderboard_entries WHERE board = @board AND entry_id = @entry";

    /// <summary>
    /// Adds the increment to the item's entry, unless the board is capped and the caller has counted the item
    /// already; answers the item's total.
    /// </summary>
    public Task<long> CountAsync(string board, string item, string caller, long increment, bool capped,
        byte[]? metadata, CancellationToken cancel) =>
        store.WriteAsync(async (connection, transaction) =>
        {
            long now = clock.GetUtcNow().ToUnixTimeMilliseconds();
            if (capped && await Sql.ExecuteAsync(connection, transaction, Vote, cancel, ("@board", board),
                    ("@entry", item), ("@voter", caller), ("@now", now)) == 0)
            {
                return Long(await Sql.ScalarAsync(connection, transaction, Current, cancel, ("@board", board),
                    ("@entry", item)));
            }
            long seq = Long(await Sql.ScalarAsync(connection, transaction, LeaderboardStore.NextSeq, cancel,
                ("@board", board)));
            return Long(await Sql.ScalarAsync(connection, transaction, Add, cancel, ("@board", board),
                ("@entry", item), ("@increment", increment), ("@metadata", metadata), ("@now", now), ("@seq", seq)));
        }, cancel);

    private static long Long(object? value) => Convert.ToInt64(value, CultureInfo.InvariantCulture);
}
