/*
 * Stores groups, members and member drafts in SQL and decides who may change them. Each write runs
 * inside store.WriteAsync, and its checks use the same connection and transaction as its
 * statements, so they judge the rows they are about to change. MembersAsync is the shared entry
 * check: it answers an unknown group with 404 and supplies the ranks the rules need. A rank change
 * goes from there to a RankChange, through GroupRights.Refusal, and only then to ApplyAsync.
 * Lookups and searches open their own connection without a transaction and build their answers
 * through ReadAsync.
 */
using System.Data.Common;
using System.Globalization;
using System.Text.Json;
using Zarn.Backend.Hosting;
using Zarn.Backend.Storage;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Groups;

/// <summary>
/// The groups: their names and metadata, their ranked members, the metadata a player sends before the rank
/// that makes him a member, and the search. A rank change is judged and applied in one transaction, so two
/// joins at once cannot both take a group's last place.
/// </summary>
public sealed class GroupStore(IBackendStore store, TimeProvider clock, BackendServerSettings settings,
    string fileStore)
{
    /// <summary>
    /// A group starts without name or metadata; both come later through the updates below.
    /// </summary>
    private const string InsertGroup =
        "INSERT INTO player_groups (id, name, cheater, metadata, created_ms) VALUES (@group, NULL, 0, NULL, @now)";

    private const string InsertMember = """
        INSERT INTO group_members (group_id, profile_id, member_rank, metadata, joined_ms)
        VALUES (@group, @profile, @rank, @metadata, @now)
        """;

    private const string SelectExists = "SELECT 1 FROM player_groups WHERE id = @group";

    private const string SelectMetadata = "SELECT metadata FROM player_groups WHERE id = @group";

    private const string SelectGroup = "SELECT id, name, cheater, metadata FROM player_groups WHERE id = @group";

    /// <summary>
    /// Leaders come first, then earlier joiners, with the profile id settling ties so the order is
    /// stable. A profile that has never logged in counts as last seen when it was created. The
    /// inner join drops a member whose profile row is missing.
    /// </summary>
    private const string SelectMembers = """
        SELECT m.profile_id, m.member_rank, m.metadata, COALESCE(p.last_login_ms, p.created_ms)
        FROM group_members m JOIN profiles p ON p.id = m.profile_id
        WHERE m.group_id = @group ORDER BY m.member_rank, m.joined_ms, m.profile_id
        """;

    private const string UpdateName = "UPDATE player_groups SET name = @name WHERE id = @group";

    private const string UpdateMetadata = "UPDATE player_groups SET metadata = @metadata WHERE id = @group";

    private const string UpdateMemberMetadata =
        "UPDATE group_members SET metadata = @metadata WHERE group_id = @group AND profile_id = @profile";

    /// <summary>
    /// Keeps one draft per group and profile: a second one sent before joining replaces the first.
    /// </summary>
    private const string UpsertDraft = """
        INSERT INTO group_member_drafts (group_id, profile_id, metadata) VALUES (@group, @profile, @metadata)
        ON CONFLICT (group_id, profile_id) DO UPDATE SET metadata = excluded.metadata
        """;

    /// <summary>
    /// Reads and removes the draft in one statement, so it is used for one join only.
    /// </summary>
    private const string TakeDraft = """
        DELETE FROM group_member_drafts WHERE group_id = @group AND profile_id = @profile RETURNING metadata
        """;

    private const string UpdateRank =
        "UPDATE group_members SET member_rank = @rank WHERE group_id = @group AND profile_id = @profile";

    private const string DeleteMember = "DELETE FROM group_members WHERE group_id = @group AND profile_id = @profile";

    private const string SelectUsername = "SELECT username FROM profiles WHERE id = @profile";

    private const string SelectProfileFile = "SELECT content FROM files WHERE store = @store AND name = @name";

    private const string SelectBoardScore =
        "SELECT score FROM leaderboard_entries WHERE board = @board AND entry_id = @entry";

    // Narrowed by a lower-case name prefix when the search has one; every filter is still evaluated in code.
    private const string SelectCandidates = """
        SELECT g.id, g.name, g.metadata, (SELECT COUNT(*) FROM group_members m WHERE m.group_id = g.id)
        FROM player_groups g
        WHERE @anyName = 1 OR LOWER(g.name) LIKE @pattern ESCAPE '!'
        ORDER BY g.id
        """;

    /// <summary>
    /// LastSeenMs is in Unix milliseconds and serves only LeaderAbsent; it is not sent to clients.
    /// </summary>
    private sealed record Member(string ProfileId, int Rank, byte[]? Metadata, long LastSeenMs);

    /// <summary>A new group whose one member, at rank 0, is the creator; a fresh id unless the seed names one.
    /// </summary>
    public Task<GroupWire> CreateAsync(string creator, CancellationToken cancel, string? seededId = null) =>
        store.WriteAsync(async (connection, transaction) =>
        {
            string id = seededId ?? Guid.NewGuid().ToString("N");
            // One timestamp for both rows, so the creator's joined_ms equals the group's
            // created_ms.
            long now = clock.GetUtcNow().ToUnixTimeMilliseconds();
            await Sql.ExecuteAsync(connection, transaction, InsertGroup, cancel, ("@group", id), ("@now", now));
            await Sql.ExecuteAsync(connection, transaction, InsertMember, cancel, ("@group", id),
                ("@profile", creator), ("@rank", (long)GroupRights.Leader), ("@metadata", null), ("@now", now));
            // The group was inserted just above in this transaction, so the read finds it and
            // cannot give null.
            return (await ReadAsync(connection, transaction, id, cancel))!;
        }, cancel);

    /// <summary>The groups of the ids with their members, in the ids' order; unknown ids are absent.</summary>
    public async Task<List<GroupWire>> FindAsync(IEnumerable<string> ids, CancellationToken cancel)
    {
        var groups = new List<GroupWire>();
        await using var connection = await store.OpenAsync(cancel);
        // Repeated ids are answered once, at their first place: b, a, b gives b, a. The comparison
        // is ordinal, so ids that differ only in case are different ids.
        foreach (string id in ids.Distinct(StringComparer.Ordinal))
        {
            if (await ReadAsync(connection, null, id, cancel) is { } group) groups.Add(group);
        }
        return groups;
    }

    /// <summary>Renames the group, or replaces its metadata, when the caller leads it (rank 0 or 1).</summary>
    public Task SetNameOrMetadataAsync(string group, string caller, string? name, byte[]? metadata, bool isName,
        CancellationToken cancel) =>
        store.WriteAsync(async (connection, transaction) =>
        {
            var members = await MembersAsync(connection, transaction, group, cancel);
            int? rank = members.FirstOrDefault(m => m.ProfileId == caller)?.Rank;
            // A caller who is no member has a null rank, which fails this pattern too and is
            // refused.
            if (rank is not (GroupRights.Leader or GroupRights.CoLeader))
            {
                throw BackendError.Forbidden("gid: only its leader or a co-leader changes a group");
            }
            // The flag decides, not which argument is null, because null metadata is a valid new
            // value that clears the column.
            return isName
                ? await Sql.ExecuteAsync(connection, transaction, UpdateName, cancel, ("@name", name),
                    ("@group", group))
                : await Sql.ExecuteAsync(connection, transaction, UpdateMetadata, cancel, ("@metadata", metadata),
                    ("@group", group));
        }, cancel);

    /// <summary>The caller's member metadata; kept aside until a rank makes a non-member a member.</summary>
    public Task SetMemberMetadataAsync(string group, string caller, byte[]? metadata, CancellationToken cancel) =>
        store.WriteAsync(async (connection, transaction) =>
        {
            // Called only for its 404: without it a draft could be stored for a group that does
            // not exist.
            await MembersAsync(connection, transaction, group, cancel);
            int changed = await Sql.ExecuteAsync(connection, transaction, UpdateMemberMetadata, cancel,
                ("@metadata", metadata), ("@group", group), ("@profile", caller));
            // No row updated means the caller is not a member yet, so the metadata waits as a
            // draft until ApplyAsync takes it on joining.
            if (changed == 0)
            {
                await Sql.ExecuteAsync(connection, transaction, UpsertDraft, cancel, ("@group", group),
                    ("@profile", caller), ("@metadata", metadata));
            }
            return changed;
        }, cancel);

    /// <summary>Sets, or with none clears, the target's rank when <see cref="GroupRights"/> allows it.</summary>
    public Task SetRankAsync(string group, string caller, string target, int? rank, CancellationToken cancel) =>
        store.WriteAsync(async (connection, transaction) =>
        {
            var members = await MembersAsync(connection, transaction, group, cancel);
            // Null means no member, which must stay distinct from 0, the leader's rank. The "?."
            // on the member keeps them apart.
            int? callerRank = members.FirstOrDefault(m => m.ProfileId == caller)?.Rank;
            int? targetRank = members.FirstOrDefault(m => m.ProfileId == target)?.Rank;
            // Describes the group before the change: MembersCount does not yet include someone who
            // is joining.
            var change = new RankChange
            {
                CallerRank = callerRank, TargetRank = targetRank, TargetIsCaller = caller == target, NewRank = rank,
                LeaderAbsent = LeaderAbsent(members), MembersCount = members.Count,
                MaxMembers = settings.GroupMaxMembers,
            };
            // Joining means a non-member giving himself a rank. Only then are the join facts read;
            // for other changes those fields keep their defaults.
            bool joining = change.TargetIsCaller && callerRank == null && rank != null;
            if (joining) change = await WithJoinFactsAsync(connection, transaction, group, caller, change, cancel);
            // Refusal gives null when the change is allowed, otherwise the text for the 403.
            // Throwing here, before ApplyAsync, means nothing has been written.
            if (GroupRights.Refusal(change) is { } refusal) throw BackendError.Forbidden(refusal);
            return await ApplyAsync(connection, transaction, group, target, targetRank, rank, cancel);
        }, cancel);

    /// <summary>The groups that satisfy every filter, at most the settings' number.</summary>
    public async Task<List<GroupWire>> SearchAsync(IReadOnlyList<GroupQueryFilterWire> filters,
        CancellationToken cancel)
    {
        string? pattern = GroupFilters.NamePrefixPattern(filters);
        var found = new List<string>();
        await using var connection = await store.OpenAsync(cancel);
        await using (var command = Sql.Command(connection, null, SelectCandidates,
                         ("@anyName", pattern == null ? 1L : 0L), ("@pattern", pattern ?? string.Empty)))
        await using (var reader = await command.ExecuteReaderAsync(cancel))
        {
            // The count is tested first, so no further row is read once enough groups match.
            // Candidates come in id order, so a search with more matches than the limit returns
            // those with the lowest ids.
            while (found.Count < settings.GroupSearchResults && await reader.ReadAsync(cancel))
            {
                var facts = new GroupFacts(reader.GetString(0), Sql.NullableString(reader, 1), reader.GetInt64(3),
                    Sql.NullableBytes(reader, 2));
                if (GroupFilters.Matches(filters, facts, settings.MaxDepth)) found.Add(facts.Id);
            }
        }
        var groups = new List<GroupWire>(found.Count);
        // Full groups are read only after the candidate reader is closed, because they use the
        // same connection and many providers allow one open reader on it.
        foreach (string id in found)
        {
            if (await ReadAsync(connection, null, id, cancel) is { } group) groups.Add(group);
        }
        return groups;
    }

    /// <summary>
    /// True when every member of leader rank was last seen at or before the cutoff. With
    /// LeaderAbsentHours at 72, a leader seen exactly 72 hours ago counts as absent, one seen 71
    /// hours ago does not. A group without a leader also gives true, since All holds for an empty
    /// sequence.
    /// </summary>
    private bool LeaderAbsent(List<Member> members)
    {
        long since = clock.GetUtcNow().AddHours(-settings.LeaderAbsentHours).ToUnixTimeMilliseconds();
        return members.Where(m => m.Rank == GroupRights.Leader).All(m => m.LastSeenMs <= since);
    }

    /// <summary>
    /// Adds what only a join needs: the group's entry conditions from its metadata, and the
    /// caller's trophies, invitation and debug status. It reads through the write transaction, so
    /// the facts belong to the same judgement as the member count.
    /// </summary>
    private async Task<RankChange> WithJoinFactsAsync(DbConnection connection, DbTransaction transaction,
        string group, string caller, RankChange change, CancellationToken cancel)
    {
        var metadata = (byte[]?)await Sql.ScalarAsync(connection, transaction, SelectMetadata, cancel,
            ("@group", group));
        // The elements that Property returns point into this document, so it must stay undisposed
        // until the new record is built; the same goes for the profile below.
        using var club = GroupFilters.Parse(metadata, settings.MaxDepth);
        var username = (string?)await Sql.ScalarAsync(connection, transaction, SelectUsername, cancel,
            ("@profile", caller));
        var profile = (byte[]?)await Sql.ScalarAsync(connection, transaction, SelectProfileFile, cancel,
            ("@store", fileStore), ("@name", caller + "/profile"));
        using var own = GroupFilters.Parse(profile, settings.MaxDepth);
        // A group is closed only by isPublic being JSON false or exactly the text "false". A
        // missing key, null, 0 or "False" leaves it public. A missing minTrophies counts as 0.
        return change with
        {
            IsPublic = Property(club, "isPublic") is not { } open
                || !(open.ValueKind == JsonValueKind.False
                    || (open.ValueKind == JsonValueKind.String && open.GetString() == "false")),
            MinTrophies = Number(Property(club, "minTrophies")),
            // The game's own profile carries no trophy count: its season score on the trophy board does.
            CallerTrophies = Math.Max(Number(Property(own, "trophy")),
                await SeasonTrophiesAsync(connection, transaction, caller, cancel)),
            Invited = await GroupMembers.IsInvitedAsync(connection, transaction, group, caller, cancel),
            DebugLeaderJoin = settings.DevMode && username == "DebugClub",
        };
    }

    /// <summary>
    /// The board is chosen by the current time, so only the score on the season board for this
    /// moment counts. No entry gives 0, and a fraction is rounded down: 1234.9 becomes 1234.
    /// </summary>
    private async Task<long> SeasonTrophiesAsync(DbConnection connection, DbTransaction transaction, string caller,
        CancellationToken cancel)
    {
        object? score = await Sql.ScalarAsync(connection, transaction, SelectBoardScore, cancel,
            ("@board", Leaderboards.SeasonBoards.Trophies(clock.GetUtcNow())), ("@entry", caller));
        return score is null or DBNull ? 0 : (long)Math.Floor(Convert.ToDouble(score, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Gives null for no document, a root that is not an object, or a missing key. The root is
    /// tested first because TryGetProperty throws on anything but an object. A key holding JSON
    /// null still gives an element.
    /// </summary>
    private static JsonElement? Property(JsonDocument? document, string key) =>
        document?.RootElement.ValueKind == JsonValueKind.Object
        && document.RootElement.TryGetProperty(key, out JsonElement value) ? value : null;

    // A number, or a number written as text; anything else counts as 0.
    private static long Number(JsonElement? value) => value switch
    {
        { ValueKind: JsonValueKind.Number } n when n.TryGetInt64(out long whole) => whole,
        { ValueKind: JsonValueKind.Number } n => (long)Math.Floor(n.GetDouble()),
        { ValueKind: JsonValueKind.String } s when long.TryParse(s.GetString(),
            System.Globalization.NumberStyles.AllowLeadingSign,
            System.Globalization.CultureInfo.InvariantCulture, out long parsed) => parsed,
        _ => 0,
    };

    /// <summary>
    /// Writes a change that Refusal has already allowed; it checks no rights itself. A null rank
    /// deletes the member, an existing targetRank means an update, and otherwise the target is
    /// inserted as a new member. The result is the number of rows changed.
    /// </summary>
    private async Task<int> ApplyAsync(DbConnection connection, DbTransaction transaction, string group,
        string target, int? targetRank, int? rank, CancellationToken cancel)
    {
        var key = new[] { ("@group", (object?)group), ("@profile", (object?)target) };
        if (rank == null)
        {
            return await Sql.ExecuteAsync(connection, transaction, DeleteMember, cancel, key);
        }
        // Only the rank changes here; the member's metadata and joined_ms stay as they were.
        if (targetRank != null)
        {
            return await Sql.ExecuteAsync(connection, transaction, UpdateRank, cancel,
                [.. key, ("@rank", (object?)(long)rank.Value)]);
        }
        // Joining: the metadata sent ahead becomes the member's.
        var draft = (byte[]?)await Sql.ScalarAsync(connection, transaction, TakeDraft, cancel, key);
        return await Sql.ExecuteAsync(connection, transaction, InsertMember, cancel, [.. key,
            ("@rank", (object?)(long)rank.Value), ("@metadata", draft),
            ("@now", clock.GetUtcNow().ToUnixTimeMilliseconds())]);
    }

    // The group's members; a group that does not exist is 404.
    private static async Task<List<Member>> MembersAsync(DbConnection connection, DbTransaction? transaction,
        string group, CancellationToken cancel)
    {
        // Asked separately because an empty member list alone could not tell an unknown group from
        // one without members.
        if (await Sql.ScalarAsync(connection, transaction, SelectExists, cancel, ("@group", group)) == null)
        {
            throw BackendError.NotFound("gid: no such group");
        }
        var members = new List<Member>();
        await using var command = Sql.Command(connection, transaction, SelectMembers, ("@group", group));
        await using var reader = await command.ExecuteReaderAsync(cancel);
        while (await reader.ReadAsync(cancel))
        {
            // A stored rank outside the int range throws instead of wrapping round to a different
            // rank.
            members.Add(new Member(reader.GetString(0), checked((int)reader.GetInt64(1)),
                Sql.NullableBytes(reader, 2), reader.GetInt64(3)));
        }
        return members;
    }

    /// <summary>
    /// Gives null for an unknown id, where MembersAsync would throw, so batch and search can skip
    /// it.
    /// </summary>
    private static async Task<GroupWire?> ReadAsync(DbConnection connection, DbTransaction? transaction, string id,
        CancellationToken cancel)
    {
        GroupWire group;
        // This block closes the reader before MembersAsync runs its own commands on the same
        // connection.
        await using (var command = Sql.Command(connection, transaction, SelectGroup, ("@group", id)))
        await using (var reader = await command.ExecuteReaderAsync(cancel))
        {
            if (!await reader.ReadAsync(cancel)) return null;
            group = new GroupWire
            {
                GroupId = reader.GetString(0), Name = Sql.NullableString(reader, 1),
                Cheater = reader.GetInt64(2) != 0, Metadata = Sql.NullableBytes(reader, 3),
            };
        }
        var members = await MembersAsync(connection, transaction, id, cancel);
        group.Members = members.Select(m => new GroupMemberWire
        {
            ProfileId = m.ProfileId, GroupId = id, Rank = m.Rank, Metadata = m.Metadata,
        }).ToList();
        return group;
    }
}
