/*
 * Sends club calls as different players and checks the status and, in most tests, the member list
 * afterwards. MakeAsync builds the club that each test starts from, and the helpers in Clubs send
 * the calls. Rank 0 is the leader, 1 a co-leader and 10 a member, and a null rank takes a player
 * out. Players are looked up by role name, and the row properties feed the theories by name, in
 * the order of the parameters after the store kind.
 */
using Zarn.Backend.Tests.Support;

namespace Zarn.Backend.Tests.Groups;

/// <summary>
/// Who may change what in a club, on both providers: a club of a leader, two co-leaders and two members, and an
/// outsider; each row one attempt and its status, then the club as it stands.
/// </summary>
public sealed class GroupRightsTests
{
    /// <summary>
    /// The token decides who makes a call; the id goes into the body as the player it is about.
    /// </summary>
    private sealed record Player(string Id, string Token);

    private sealed class Club(string id, Dictionary<string, Player> people)
    {
        public string Id { get; } = id;

        /// <summary>
        /// An unknown name throws, so a misspelt role in a row fails at once.
        /// </summary>
        public Player this[string who] => people[who];
    }

    // leader, co-leader, member; "member2" and "coleader2" are the targets; "outsider" belongs to nothing.
    private static async Task<Club> MakeAsync(TestBackend backend, string metadata = Clubs.OpenClub)
    {
        var people = new Dictionary<string, Player>();
        foreach (string who in new[] { "leader", "coleader", "coleader2", "member", "member2", "outsider" })
        {
            var (id, token) = await backend.Host.CreateSessionAsync(username: who);
            people[who] = new Player(id, token);
        }
        var leader = people["leader"];
        // The club starts open whatever metadata was asked for, because the four players below
        // join by themselves and a private club or a trophy floor would refuse them.
        string group = await Clubs.CreateAsync(backend, leader.Token, "Club", Clubs.OpenClub);
        foreach (string who in new[] { "coleader", "coleader2", "member", "member2" })
        {
            Assert.Equal(200, await Clubs.JoinAsync(backend, people[who].Token, people[who].Id, group));
        }
        // The co-leaders had to join at rank 10 first, since a self-join at rank 1 is refused; the
        // leader then raises them.
        Assert.Equal(200, await Clubs.RankAsync(backend, leader.Token, group, people["coleader"].Id, 1));
        Assert.Equal(200, await Clubs.RankAsync(backend, leader.Token, group, people["coleader2"].Id, 1));
        // The wanted metadata is written last, when the members are in and its rules can only
        // affect later joins.
        Assert.Equal(200, (await Clubs.CallAsync(backend, "/metadata", leader.Token, ("id", group),
            ("metadata", Api.Utf8(metadata)))).Status);
        return new Club(group, people);
    }

    public static IEnumerable<object?[]> Changes => ChangeRows();

    /// <summary>
    /// Spreads eight changes over four actors into 32 rows of actor, change and status.
    /// </summary>
    private static IEnumerable<object?[]> ChangeRows()
    {
        // each actor tries each change: the status for leader, co-leader, member and outsider
        (string Change, int[] Statuses)[] table =
        [
            ("name", [200, 200, 403, 403]),
            ("metadata", [200, 200, 403, 403]),
            ("kick member", [200, 200, 403, 403]),
            ("kick co-leader", [200, 403, 403, 403]),
            ("promote to co-leader", [200, 200, 403, 403]),
            ("promote to leader", [200, 403, 403, 403]),
            ("promote self to co-leader", [200, 200, 403, 403]),
            ("leave", [200, 200, 200, 200]),
        ];
        // This order must match the status columns above. For "kick co-leader", i = 1 yields
        // "coleader" with 403.
        string[] actors = ["leader", "coleader", "member", "outsider"];
        foreach (var (change, statuses) in table)
        {
            for (int i = 0; i < actors.Length; i++) yield return [actors[i], change, statuses[i]];
        }
    }

    [Theory]
    [OnSqlite(nameof(Changes))]
    [OnPostgres(nameof(Changes))]
    public async Task EachRoleChangesOnlyWhatItsRankAllows(StoreKind kind, string actor, string change, int status)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var club = await MakeAsync(backend);
        var me = club[actor];
        // Taken before the attempt, as the base of the expected list. An outsider may read the
        // members too.
        var before = await Clubs.MembersAsync(backend, me.Token, club.Id);

        // The targets "member2" and "coleader2" are never actors, so a kick or a promotion of them
        // is always aimed at someone else. The last arm is "leave": the actor sets its own rank to
        // null.
        int got = change switch
        {
            "name" => (await Clubs.CallAsync(backend, "/name", me.Token, ("gid", club.Id), ("name", "New"))).Status,
            "metadata" => (await Clubs.CallAsync(backend, "/metadata", me.Token, ("id", club.Id),
                ("metadata", Api.Utf8("{}")))).Status,
            "kick member" => await Clubs.RankAsync(backend, me.Token, club.Id, club["member2"].Id, null),
            "kick co-leader" => await Clubs.RankAsync(backend, me.Token, club.Id, club["coleader2"].Id, null),
            "promote to co-leader" => await Clubs.RankAsync(backend, me.Token, club.Id, club["member2"].Id, 1),
            "promote to leader" => await Clubs.RankAsync(backend, me.Token, club.Id, club["member2"].Id, 0),
            "promote self to co-leader" => await Clubs.RankAsync(backend, me.Token, club.Id, me.Id, 1),
            _ => await Clubs.RankAsync(backend, me.Token, club.Id, me.Id, null),
        };

        Assert.Equal(status, got);
        var (name, after) = await ReadAsync(backend, club);
        // Works on a copy of the earlier list; after a refusal it stays unchanged, so the club
        // must be just as it was.
        var expected = new Dictionary<string, long>(before);
        if (status == 200)
        {
            string? gone = change switch
            {
                "kick member" => club["member2"].Id, "kick co-leader" => club["coleader2"].Id, "leave" => me.Id,
                _ => null,
            };
            // Remove does nothing for a missing key, which covers the outsider: its "leave"
            // answers 200 though it was never in the club.
            if (gone != null) expected.Remove(gone);
            // The prefix matches the two promotions of "member2" but not "promote self". Only the
            // target's entry changes, so after "promote to leader" both it and the old leader are
            // expected at rank 0.
            if (change.StartsWith("promote to", StringComparison.Ordinal))
            {
                expected[club["member2"].Id] = change == "promote to leader" ? 0 : 1;
            }
            // For the leader this is a step down from 0 to 1; for the co-leader the rank stays the
            // same.
            if (change == "promote self to co-leader") expected[me.Id] = 1;
        }
        // Sorted by id because the comparison goes by position and the server's member order is
        // not part of the test.
        Assert.Equal(expected.OrderBy(p => p.Key), after.OrderBy(p => p.Key));
        Assert.Equal(change == "name" && status == 200 ? "New" : "Club", name);
    }

    /// <summary>
    /// Reads as the outsider, so the result does not depend on whether the actor is still in the
    /// club. It asks twice: once for the name, once through MembersAsync for the ranks.
    /// </summary>
    private static async Task<(string? Name, Dictionary<string, long> Members)> ReadAsync(TestBackend backend,
        Club club)
    {
        var (_, data) = await Clubs.CallAsync(backend, "/batch", club["outsider"].Token, ("context", null),
            ("names", new[] { club.Id }));
        var group = Assert.Single(Api.Maps(data, "groups"));
        return ((string?)group["name"], await Clubs.MembersAsync(backend, club["outsider"].Token, club.Id));
    }

    /// <summary>
    /// The rows sit on the edges of each rule: with a floor of 300, 299 trophies fail and 300 pass.
    /// A missing isPublic counts as open, an invitation opens a private club, and a floor written
    /// as the string "300" still refuses a player with 0. Asking for rank 1 or 0 is refused even in
    /// an open club.
    /// </summary>
    public static IEnumerable<object?[]> Joins =>
    [
        // the club's metadata, the outsider's trophies, the rank asked, invited, full, the status
        [Clubs.OpenClub, 0, 10, false, false, 200],
        ["""{"minTrophies":0}""", 0, 10, false, false, 200],
        ["""{"isPublic":false,"minTrophies":0}""", 500, 10, false, false, 403],
        ["""{"isPublic":false,"minTrophies":0}""", 500, 10, true, false, 200],
        [Clubs.OpenClub, 500, 10, false, true, 403],
        ["""{"isPublic":true,"minTrophies":300}""", 299, 10, false, false, 403],
        ["""{"isPublic":true,"minTrophies":300}""", 300, 10, false, false, 200],
        ["""{"isPublic":true,"minTrophies":"300"}""", 0, 10, false, false, 403],
        [Clubs.OpenClub, 0, 1, false, false, 403],
        [Clubs.OpenClub, 0, 0, false, false, 403],
    ];

    [Theory]
    [OnSqlite(nameof(Joins))]
    [OnPostgres(nameof(Joins))]
    public async Task ASelfJoinNeedsAnOpenOrInvitingClubWithRoomAndEnoughTrophies(StoreKind kind, string metadata,
        int trophies, int rank, bool invited, bool full, int status)
    {
        // The club holds five members: a cap of five makes it full.
        await using var backend = await TestBackend.StartAsync(kind, s => s.GroupMaxMembers = full ? 5 : 6);
        var club = await MakeAsync(backend, metadata);
        var outsider = club["outsider"];
        // Must come before the rank call below, which is judged by this count.
        await Clubs.SetTrophiesAsync(backend, outsider.Id, trophies);
        // A plain member can invite: the mail goes to the outsider's mailbox and its payload names
        // the club. With it, the private club's 403 turns into 200.
        if (invited)
        {
            Assert.Equal(200, (await Api.PostAsync(backend, "/api/mail/add", club["member"].Token, ("entryId", null),
                ("mailboxId", outsider.Id), ("kind", "mail"), ("time", null),
                ("payload", Api.Utf8($$"""{"type":2,"playerGroupID":"{{club.Id}}"}""")))).Status);
        }

        // Asks for the rank directly, without sending a member card first, so the status is that
        // of the join rule alone.
        Assert.Equal(status, await Clubs.RankAsync(backend, outsider.Token, club.Id, outsider.Id, rank));

        var members = await Clubs.MembersAsync(backend, outsider.Token, club.Id);
        long? expected = status == 200 ? rank : null;
        // A player missing from the list becomes null, so a refused join must leave no entry and a
        // granted one must hold the rank asked for.
        Assert.Equal(expected, members.TryGetValue(outsider.Id, out long kept) ? kept : null);
    }

    /// <summary>
    /// The floor is 300, so a score of 300 on the current board is enough and 299 is not. The 5000
    /// on last month's board does not count.
    /// </summary>
    public static IEnumerable<object?[]> SeasonJoins =>
    [
        // the months back of the board the outsider's score is on, the score, the status
        [0, 300, 200],
        [0, 299, 403],
        [1, 5000, 403],
    ];

    [Theory]
    [OnSqlite(nameof(SeasonJoins))]
    [OnPostgres(nameof(SeasonJoins))]
    public async Task AJoinCountsTheTrophiesTheGamePostedOnTheSeasonBoard(StoreKind kind, int monthsBack, int score,
        int status)
    {
        // The game's profile file has no trophy count: only its score this season reaches the floor.
        await using var backend = await TestBackend.StartAsync(kind);
        var club = await MakeAsync(backend, """{"isPublic":true,"minTrophies":300}""");
        var outsider = club["outsider"];
        // The board is worked out from the test clock's start: 0 months back gives the current
        // season's board, 1 the one before.
        string board = Zarn.Backend.Leaderboards.SeasonBoards.Trophies(TestBackend.Start.AddMonths(-monthsBack));
        // The file exists but has no "trophy" field, so the score posted next is the only count
        // the join can use.
        await backend.Host.Services.Files.PutAsync(outsider.Id + "/profile", outsider.Id, "application/json",
            Api.Utf8($$"""{"profileID":"{{outsider.Id}}"}"""), CancellationToken.None);
        await backend.Host.Services.Leaderboards.PostAsync(board, outsider.Id,
            Zarn.Backend.Leaderboards.ScoreMode.LATEST, score, false, null, CancellationToken.None);

        Assert.Equal(status, await Clubs.RankAsync(backend, outsider.Token, club.Id, outsider.Id, 10));
    }

    public static IEnumerable<object?[]> DevSettings => [[false], [true]];

    [Theory]
    [OnSqlite(nameof(DevSettings))]
    [OnPostgres(nameof(DevSettings))]
    public async Task ThePlayerNamedDebugClubJoinsAsLeaderOnlyWithTheDevSetting(StoreKind kind, bool dev)
    {
        await using var backend = await TestBackend.StartAsync(kind, s => s.DevMode = dev);
        var club = await MakeAsync(backend);
        var (debug, token) = await backend.Host.CreateSessionAsync(username: "DebugClub");

        // The player is not a member and asks for rank 0 straight away, which is refused to others
        // and here depends on the setting.
        Assert.Equal(dev ? 200 : 403, await Clubs.RankAsync(backend, token, club.Id, debug, 0));
        // The same request under another name is refused in both rows, so the setting alone is not
        // enough.
        Assert.Equal(403, await Clubs.RankAsync(backend, club["outsider"].Token, club.Id, club["outsider"].Id, 0));
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task AMemberTakesTheLeadOnlyOnceTheLeaderHasBeenAwaySeventyTwoHours(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var club = await MakeAsync(backend);
        var (leader, member) = (club["leader"], club["member"]);
        // The leader logs in before the clock moves, so the absence is 71 hours at the first
        // attempt and 73 at the second, one on each side of the limit.
        Assert.Equal(200, (await Api.PostAsync(backend, "/api/profile/login", leader.Token)).Status);

        backend.Clock.Advance(TimeSpan.FromHours(71));
        int early = await Clubs.RankAsync(backend, member.Token, club.Id, member.Id, 0);
        // Until the limit has passed, the member can neither take rank 0 nor lower the leader.
        int earlyStepDown = await Clubs.RankAsync(backend, member.Token, club.Id, leader.Id, 1);
        backend.Clock.Advance(TimeSpan.FromHours(2));
        int late = await Clubs.RankAsync(backend, member.Token, club.Id, member.Id, 0);
        // Comes after the member has taken rank 0, and is now allowed: the old leader is lowered
        // to co-leader.
        int stepDown = await Clubs.RankAsync(backend, member.Token, club.Id, leader.Id, 1);

        Assert.Equal([403, 403, 200, 200], new[] { early, earlyStepDown, late, stepDown });
        var members = await Clubs.MembersAsync(backend, member.Token, club.Id);
        // The two have changed places: the member holds 0 and the old leader stays in the club at
        // 1.
        Assert.Equal((0L, 1L), (members[member.Id], members[leader.Id]));
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task AnUnknownGroupIsNotFoundAndTheMemberCardWaitsForTheRank(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var club = await MakeAsync(backend);
        var outsider = club["outsider"];

        Assert.Equal(404, await Clubs.RankAsync(backend, outsider.Token, "no-such-group", outsider.Id, 10));
        Assert.Equal(404, (await Clubs.CallAsync(backend, "/member/metadata", outsider.Token, ("id", "nope"),
            ("metadata", Api.Utf8("{}")))).Status);
        // JoinAsync sends the card before the rank, so the card is accepted with 200 from a player
        // who is not yet a member.
        Assert.Equal(200, await Clubs.JoinAsync(backend, outsider.Token, outsider.Id, club.Id));

        // One of the two ids is unknown. The batch leaves it out instead of failing, so a single
        // group comes back.
        var (_, data) = await Clubs.CallAsync(backend, "/batch", outsider.Token, ("context", null),
            ("names", new[] { club.Id, "nope" }));
        var group = Assert.Single(Api.Maps(data, "groups"));
        // The card sent before the join must now be on the member's entry, byte for byte.
        var card = Api.Maps(group, "members").Single(m => (string)m["pid"]! == outsider.Id)["metadata"];
        Assert.Equal("""{"card":"me"}""", System.Text.Encoding.UTF8.GetString((byte[])card!));
    }
}
