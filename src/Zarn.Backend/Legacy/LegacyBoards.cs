using System.Data.Common;
using Zarn.Backend.Storage;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Legacy;

/// <summary>
/// The legacy reads of the leaderboards the current API writes: the entries are read from its tables, never
/// copied, and filtered and ordered here in memory; every name and id reaches the store as a parameter.
/// <para>
/// The legacy rank rule differs from the current one. Here the rank of a score s is 1 plus the number of entries
/// whose score is greater than s, whether or not an entry holds s: the rank an entry of that score takes, ties
/// sharing the best rank. The current API's rank is the number of entries whose score is at least the entry's
/// own (ties sharing the worst rank); see <see cref="Leaderboards.LeaderboardStore"/>.
/// </para>
/// </summary>
public sealed class LegacyBoards(IBackendStore store)
{
    public const string ScoreField = "score";
    public const string CountryField = "properties.country";
    public const string GroupField = "properties.group";
    public const string CountryKey = "country";
    public const string GroupKey = "group";

    private const string EntriesOf = """
        SELECT entry_id, score, cheater, updated_ms, update_seq FROM leaderboard_entries WHERE board = @board
        """;

    private const string Boards = "SELECT DISTINCT board FROM leaderboard_entries";

    private const string IdsOf = "SELECT entry_id FROM leaderboard_entries WHERE board = @board";

    private const string GroupsOf = """
        SELECT m.profile_id, m.group_id FROM group_members m
        JOIN leaderboard_entries e ON e.entry_id = m.profile_id
        WHERE e.board = @board
        """;

    /// <summary>The query's answer: the passing entries in its order, at most its count.</summary>
    public async Task<List<LegacyLeaderboardScoreWire>> QueryAsync(string board,
        IReadOnlyList<LegacyQueryFilterWire> filters, LegacyQueryOrderWire? order, int count, CancellationToken cancel)
    {
        var rows = await RowsAsync(board, cancel);
        IEnumerable<Row> passing = rows.Where(row => filters.All(filter => Passes(row, filter)));
        string orderField = order?.Field ?? ScoreField;
        bool asc = order?.Asc ?? false;
        // Equal keys keep the order in which their scores were reached, as the current API lists them.
        var ordered = orderField == ScoreField
            ? (asc ? passing.OrderBy(r => r.Score) : passing.OrderByDescending(r => r.Score))
            : (asc ? passing.OrderBy(r => Property(r, orderField), StringComparer.Ordinal)
                : passing.OrderByDescending(r => Property(r, orderField), StringComparer.Ordinal));
        return [.. ordered.ThenBy(r => r.Seq).Take(Math.Max(0, count)).Select(r => Wire(board, r, rows))];
    }

    /// <summary>The entries of the given ids the board holds, in the ids' order.</summary>
    public async Task<List<LegacyLeaderboardScoreWire>> PlayersAsync(string board, IEnumerable<string> ids,
        CancellationToken cancel)
    {
        var rows = await RowsAsync(board, cancel);
        var byId = rows.ToDictionary(r => r.Id, StringComparer.Ordinal);
        return [.. ids.Distinct(StringComparer.Ordinal)
            .Select(id => byId.GetValueOrDefault(id)).OfType<Row>().Select(r => Wire(board, r, rows))];
    }

    /// <summary>The legacy rank of each score on the board.</summary>
    public async Task<Dictionary<long, long>> RanksAsync(string board, IEnumerable<long> scores,
        CancellationToken cancel)
    {
        var held = (await ScoresAsync(board, cancel)).ToArray();
        var ranks = new Dictionary<long, long>();
        foreach (long score in scores) ranks[score] = RankOf(score, held);
        return ranks;
    }

    /// <summary>1 plus the number of scores greater than <paramref name="score"/>.</summary>
    public static long RankOf(long score, IEnumerable<long> held) => 1 + held.LongCount(s => s > score);

    /// <summary>Whether the operator number is one a query may use.</summary>
    public static bool KnownOperator(int? op) => op is >= 0 and <= 5;

    /// <summary>Whether a query may test or order by the field.</summary>
    public static bool KnownField(string? field) => field is ScoreField or CountryField or GroupField;

    private async Task<List<long>> ScoresAsync(string board, CancellationToken cancel)
    {
        var scores = new List<long>();
        await using var connection = await store.OpenAsync(cancel);
        await using var command = Sql.Command(connection, null, EntriesOf, ("@board", board));
        await using var reader = await command.ExecuteReaderAsync(cancel);
        while (await reader.ReadAsync(cancel)) scores.Add(reader.GetInt64(1));
        return scores;
    }

    private async Task<List<Row>> RowsAsync(string board, CancellationToken cancel)
    {
        var rows = new List<Row>();
        await using var connection = await store.OpenAsync(cancel);
        await using (var command = Sql.Command(connection, null, EntriesOf, ("@board", board)))
        await using (var reader = await command.ExecuteReaderAsync(cancel))
        {
            while (await reader.ReadAsync(cancel))
            {
                rows.Add(new Row(reader.GetString(0), reader.GetInt64(1), reader.GetInt64(2) != 0,
                    reader.GetInt64(3), reader.GetInt64(4)));
            }
        }
        if (rows.Count == 0) return rows;
        var byId = rows.ToDictionary(r => r.Id, StringComparer.Ordinal);
        foreach (string twin in await TwinsAsync(connection, board, cancel))
        {
            string country = twin[^2..].ToUpperInvariant();
            foreach (string id in await ReadStringsAsync(connection, IdsOf, cancel, ("@board", twin)))
            {
                if (byId.TryGetValue(id, out var row)) row.Country = country;
            }
        }
        await using (var command = Sql.Command(connection, null, GroupsOf, ("@board", board)))
        await using (var reader = await command.ExecuteReaderAsync(cancel))
        {
            while (await reader.ReadAsync(cancel))
            {
                if (byId.TryGetValue(reader.GetString(0), out var row)) row.Group = reader.GetString(1);
            }
        }
        return rows;
    }

    // The board's country twins: its name, "-" and two letters.
    private static async Task<List<string>> TwinsAsync(DbConnection connection, string board, CancellationToken cancel)
    {
        var twins = new List<string>();
        foreach (string name in await ReadStringsAsync(connection, Boards, cancel))
        {
            if (name.Length == board.Length + 3 && name.StartsWith(board, StringComparison.Ordinal)
                && name[board.Length] == '-' && char.IsAsciiLetter(name[^2]) && char.IsAsciiLetter(name[^1]))
            {
                twins.Add(name);
            }
        }
        return twins;
    }

    private static async Task<List<string>> ReadStringsAsync(DbConnection connection, string text,
        CancellationToken cancel, params (string Name, object? Value)[] parameters)
    {
        var values = new List<string>();
        await using var command = Sql.Command(connection, null, text, parameters);
        await using var reader = await command.ExecuteReaderAsync(cancel);
        while (await reader.ReadAsync(cancel)) values.Add(reader.GetString(0));
        return values;
    }

    private static bool Passes(Row row, LegacyQueryFilterWire filter)
    {
        if (filter.Field == ScoreField)
        {
            long value = ScoreValue(filter.Value);
            return Compare(row.Score.CompareTo(value), filter.Operator);
        }
        string? held = Property(row, filter.Field!);
        string? wanted = filter.Value?.ToString();
        // A missing property equals nothing, so only "not equal" passes it.
        if (held == null || wanted == null) return filter.Operator == 5;
        var comparison = filter.Field == CountryField ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        return Compare(string.Compare(held, wanted, comparison), filter.Operator);
    }

    private static long ScoreValue(object? value) => value switch
    {
        sbyte or byte or short or ushort or int or uint or long => Convert.ToInt64(value,
            System.Globalization.CultureInfo.InvariantCulture),
        ulong u when u <= long.MaxValue => (long)u,
        _ => throw BackendError.BadRequest("filters: a score is compared with an integer"),
    };

    private static bool Compare(int sign, int? op) => op switch
    {
        0 => sign == 0,
        1 => sign >= 0,
        2 => sign <= 0,
        3 => sign > 0,
        4 => sign < 0,
        5 => sign != 0,
        _ => false,
    };

    private static string? Property(Row row, string field) => field switch
    {
        CountryField => row.Country,
        GroupField => row.Group,
        _ => null,
    };

    private static LegacyLeaderboardScoreWire Wire(string board, Row row, List<Row> all)
    {
        var wire = new LegacyLeaderboardScoreWire
        {
            Id = row.Id, Leaderboard = board, UserId = row.Id, Score = row.Score, HiddenScore = row.Score,
            Rank = 1 + all.LongCount(r => r.Score > row.Score), UpdateTime = row.UpdatedMs, Cheater = row.Cheater,
        };
        if (row.Country != null) wire.Properties[CountryKey] = row.Country;
        if (row.Group != null) wire.Properties[GroupKey] = row.Group;
        return wire;
    }

    private sealed class Row(string id, long score, bool cheater, long updatedMs, long seq)
    {
        public string Id { get; } = id;

        public long Score { get; } = score;

        public bool Cheater { get; } = cheater;

        public long UpdatedMs { get; } = updatedMs;

        public long Seq { get; } = seq;

        public string? Country { get; set; }

        public string? Group { get; set; }
    }
}
