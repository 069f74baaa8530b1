using System.Data.Common;
using System.Globalization;
using Zarn.Backend.Storage;

namespace Zarn.Backend.Leaderboards;

/// <summary>
/// The leaderboard entries. An entry's rank is the number of entries of its board whose score is at least its
/// own: equal scores share the lowest rank of their group, and the lowest entry's rank is the number of entries.
/// Equal scores are listed in the order they were reached: each change of score takes the board's next update
/// number, so a post that keeps the score keeps its place.
/// </summary>
public sealed class LeaderboardStore(IBackendStore store, TimeProvider clock)
{
    internal const string NextSeq = """
        INSERT INTO leaderboard_heads (board, last_seq) VALUES (@board, 1)
        ON CONFLICT (board) DO UPDATE SET last_seq = leaderboard_heads.last_seq + 1
        RETURNING last_seq
        """;

    // The mode's rule and the new score's update number apply in the one statement, so two posts at once
    // cannot both read the old score.
    private const string Upsert = """
        INSERT INTO leaderboard_entries (board, entry_id, score, cheater, metadata, updated_ms, update_seq)
        VALUES (@board, @entry, @score, @cheater, @metadata, @now, @seq)
        ON CONFLICT (board, entry_id) DO UPDATE SET
            score = CASE
                WHEN @mode = 1 AND excluded.score < leaderboard_entries.score THEN leaderboard_entries.score
                WHEN @mode = 2 AND excluded.score > leaderboard_entries.score THEN leaderboard_entries.score
                ELSE excluded.score END,
            update_seq = CASE
                WHEN @mode = 1 AND excluded.score <= leaderboard_entries.score THEN leaderboard_entries.update_seq
                WHEN @mode = 2 AND excluded.score >= leaderboard_entries.score THEN leaderboard_entries.update_seq
                WHEN excluded.score = leaderboard_entries.score THEN leaderboard_entries.update_seq
                ELSE excluded.update_seq END,
            updated_ms = excluded.updated_ms,
            cheater = excluded.cheater,
            metadata = excluded.metadata
        RETURNING score
        """;

    private const string Columns = """
        SELECT e.entry_id, e.score, e.cheater, e.metadata,
            (SELECT COUNT(*) FROM leaderboard_entries r WHERE r.board = e.board AND r.score >= e.score)
        FROM leaderboard_entries e
        """;

    private const string Downward = Columns + """
         WHERE e.board = @board AND e.score <= @score ORDER BY e.score DESC, e.update_seq ASC LIMIT @limit
        """;

    private const string Upward = Columns + """
         WHERE e.board = @board AND e.score >= @score ORDER BY e.score ASC, e.update_seq ASC LIMIT @limit
        """;

    private const string ById = Columns + " WHERE e.board = @board AND e.entry_id = @entry";

    private const string RankOf = """
        SELECT COUNT(*), SUM(CASE WHEN score = @score THEN 1 ELSE 0 END)
        FROM leaderboard_entries WHERE board = @board AND score >= @score
        """;

    /// <summary>Applies one post in one transaction; answers the score the entry keeps.</summary>
    public Task<long> PostAsync(string board, string entry, ScoreMode mode, long score, bool cheater,
        byte[]? metadata, CancellationToken cancel) =>
        store.WriteAsync(async (connection, transaction) =>
        {
            long seq = Long(await Sql.ScalarAsync(connection, transaction, NextSeq, cancel, ("@board", board)));
            return Long(await Sql.ScalarAsync(connection, transaction, Upsert, cancel, ("@board", board),
                ("@entry", entry), ("@score", score), ("@cheater", cheater ? 1L : 0L), ("@metadata", metadata),
                ("@now", clock.GetUtcNow().ToUnixTimeMilliseconds()), ("@seq", seq), ("@mode", (long)mode)));
        }, cancel);

    /// <summary>
    /// At most <paramref name="limit"/> entries from the highest score at or below <paramref name="score"/>
    /// downward, or ascending from the lowest at or above it upward.
    /// </summary>
    public async Task<List<LeaderboardScoreWire>> QueryAsync(string board, long score, bool ascending, int limit,
        CancellationToken cancel)
    {
        var entries = new List<LeaderboardScoreWire>();
        if (limit <= 0) return entries;
        await using var connection = await store.OpenAsync(cancel);
        await using var command = Sql.Command(connection, null, ascending ? Upward : Downward, ("@board", board),
            ("@score", score), ("@limit", (long)limit));
        await using var reader = await command.ExecuteReaderAsync(cancel);
        while (await reader.ReadAsync(cancel)) entries.Add(Read(reader));
        return entries;
    }

    /// <summary>The entries of the ids the board holds, in the ids' order.</summary>
    public async Task<List<LeaderboardScoreWire>> FindAsync(string board, IEnumerable<string> ids,
        CancellationToken cancel)
    {
        var entries = new List<LeaderboardScoreWire>();
        await using var connection = await store.OpenAsync(cancel);
        foreach (string id in ids.Distinct(StringComparer.Ordinal))
        {
            await using var command = Sql.Command(connection, null, ById, ("@board", board), ("@entry", id));
            await using var reader = await command.ExecuteReaderAsync(cancel);
            if (await reader.ReadAsync(cancel)) entries.Add(Read(reader));
        }
        return entries;
    }

    /// <summary>The rank each score has on the board, or would have once posted, under its decimal text.</summary>
    public async Task<Dictionary<string, long>> RanksAsync(string board, IEnumerable<long> scores,
        CancellationToken cancel)
    {
        var ranks = new Dictionary<string, long>(StringComparer.Ordinal);
        await using var connection = await store.OpenAsync(cancel);
        foreach (long score in scores)
        {
            string key = score.ToString(CultureInfo.InvariantCulture);
            if (ranks.ContainsKey(key)) continue;
            await using var command = Sql.Command(connection, null, RankOf, ("@board", board), ("@score", score));
            await using var reader = await command.ExecuteReaderAsync(cancel);
            await reader.ReadAsync(cancel);
            long atLeast = reader.GetInt64(0);
            bool held = !reader.IsDBNull(1) && reader.GetInt64(1) > 0;
            // A score no entry holds would count itself once posted.
            ranks[key] = held ? atLeast : atLeast + 1;
        }
        return ranks;
    }

    private static LeaderboardScoreWire Read(DbDataReader reader) => new()
    {
        UserId = reader.GetString(0), Score = reader.GetInt64(1), Cheater = reader.GetInt64(2) != 0,
        Metadata = Sql.NullableBytes(reader, 3), Rank = reader.GetInt64(4),
    };

    private static long Long(object? value) => Convert.ToInt64(value, CultureInfo.InvariantCulture);
}
