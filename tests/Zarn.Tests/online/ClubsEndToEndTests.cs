/*
 * Plays several players against one backend, each with an OnlineRig that has its own engine, core
 * and services. NewPlayer creates the session on the backend and puts its profile id and token
 * straight into the core, so no login runs. Run makes a player's engine current, starts an
 * operation on that player's GroupService and steps frames until it ends, after which the result
 * object passed in is filled. MakeClub, Read and Ranks build on Run to set up clubs and to compare
 * members as text. The last test leaves the credentials out and lets an identity log in instead.
 */
using System.Text;
using Online;

namespace Zarn.Tests.online;

/// <summary>
/// The group and profile clients against the stand-in hosted in this process, with two players: a club made,
/// joined, promoted and left as the club feature does it, and found by the club screen's search.
/// </summary>
public sealed class ClubsEndToEndTests : IDisposable
{
    private readonly InProcessBackend _backend = InProcessBackend.Start();
    private readonly List<OnlineRig> _rigs = new();

    public void Dispose()
    {
        // The rigs go before the backend, so the clients are gone by the time their server stops.
        foreach (OnlineRig rig in _rigs) rig.Dispose();
        _backend.Dispose();
    }

    private sealed record Player(OnlineRig Rig, GroupService Groups, ProfileService Profiles, string Id);

    /// <summary>
    /// The session is created on the thread pool while this thread waits, which keeps the engine's
    /// work on the test's thread. The step of zero length runs a frame for the added services
    /// without moving the clock on.
    /// </summary>
    private Player NewPlayer(string name)
    {
        (string profile, string token) = Task.Run(() => _backend.Host.CreateSessionAsync(username: name))
            .GetAwaiter().GetResult();
        var rig = new OnlineRig(_backend.Url);
        _rigs.Add(rig);
        (rig.Core.ProfileId, rig.Core.AuthToken) = (profile, token);
        var player = new Player(rig, rig.Add<GroupService>(), rig.Add<ProfileService>(), profile);
        rig.Add<Online.Leaderboard.LeaderboardService>();
        rig.Host.Step(0f);
        return player;
    }

    // Blocks: the engine's thread must stay the test's.
    private void AddMember(string group) => Task.Run(async () =>
    {
        var (member, _) = await _backend.Host.CreateSessionAsync();
        await _backend.Host.AddGroupMemberAsync(group, member);
    }).GetAwaiter().GetResult();

    /// <summary>
    /// The engine has to be made current on each call because the players take turns and each has
    /// an engine of its own. The result is returned as it was passed in, so it must be the same
    /// object the operation writes to; callers with nothing to read pass 0.
    /// </summary>
    private static T Run<T>(Player player, Func<GroupService, System.Collections.IEnumerator> operation, T result)
    {
        player.Rig.Host.Engine.MakeCurrent();
        Vexel.Coroutine running = player.Groups.StartCoroutine(operation(player.Groups));
        player.Rig.Host.StepUntil(() => running.IsFinished, "the operation's end", 200, 0.01f);
        return result;
    }

    /// <summary>
    /// Returns the response code and not a verdict: 200 means success, and the caller does the
    /// comparing.
    /// </summary>
    private static long Ok(OperationResult<DummyObject> result) => result.Code;

    /// <summary>
    /// The metadata and the name are set after the creation because both calls need the id that the
    /// creation returns. The creator becomes the sole member at rank 0, and a failed step stops the
    /// test here rather than in a later search.
    /// </summary>
    private static string MakeClub(Player leader, string name, string json)
    {
        var created = new OperationResult<Group>();
        Run(leader, g => g.CreateGroup(created), created);
        string id = created.Data!.GroupId!;
        var metadata = new OperationResult<DummyObject>();
        var named = new OperationResult<DummyObject>();
        Run(leader, g => g.SetMetadata(id, Encoding.UTF8.GetBytes(json), metadata), metadata);
        Run(leader, g => g.SetName(id, name, named), named);
        Assert.Equal((200, 200), (Ok(metadata), Ok(named)));
        return id;
    }

    private static List<Group> Read(Player player, params string[] ids)
    {
        var batch = new BatchOperationResult<Group>();
        return Run(player, g => g.GetGroups(ids, batch), batch).Data!;
    }

    /// <summary>
    /// Gives for example "idA:0,idB:1", in the order the members were answered, so a comparison
    /// checks order as well as rank.
    /// </summary>
    private static string Ranks(Group group) =>
        string.Join(",", group.Members!.Select(m => m.ProfileId + ":" + m.Rank));

    private static GroupQueryFilter Filter(string field, string op, string value) =>
        new() { Field = field, Operator = op, Value = value };

    [Fact]
    public void AClubIsMadeJoinedPromotedAndLeftAsTheClubFeatureDoesIt()
    {
        Player ada = NewPlayer("ada"), bo = NewPlayer("bo");

        string club = MakeClub(ada, "Night Owls", """{"name":"Night Owls","isPublic":true,"minTrophies":0}""");
        Assert.Equal(ada.Id + ":0", Ranks(Read(ada, club).Single()));

        var card = new OperationResult<DummyObject>();
        var joined = new OperationResult<DummyObject>();
        // The member card is written before the rank that joins the club, and the read after the
        // promotion shows that neither rank change lost it.
        Run(bo, g => g.SetMemberMetadata(club, bo.Id, Encoding.UTF8.GetBytes("""{"card":1}"""), card), card);
        // Bo joins by giving himself rank 10, ada then moves him to rank 1, and a null rank takes
        // him out again.
        Run(bo, g => g.SetMemberRank(club, bo.Id, 10, joined), joined);
        var promoted = new OperationResult<DummyObject>();
        Run(ada, g => g.SetMemberRank(club, bo.Id, 1, promoted), promoted);
        // Read before bo leaves, because his rank and card are gone from the club afterwards.
        Group afterPromotion = Read(bo, club).Single();
        var left = new OperationResult<DummyObject>();
        Run(bo, g => g.SetMemberRank(club, bo.Id, null, left), left);

        Assert.Equal([200, 200, 200, 200], new[] { Ok(card), Ok(joined), Ok(promoted), Ok(left) });
        Assert.Equal(ada.Id + ":0," + bo.Id + ":1", Ranks(afterPromotion));
        Assert.Equal("Night Owls", afterPromotion.Name);
        Assert.Equal("""{"card":1}""", Encoding.UTF8.GetString(afterPromotion.Members![1].Metadata!));
        Assert.Equal(ada.Id + ":0", Ranks(Read(ada, club).Single()));
        var refused = new OperationResult<DummyObject>();
        // Having left, bo may no longer rename the club, and the answer is 403.
        Run(bo, g => g.SetName(club, "Taken", refused), refused);
        Assert.Equal(403, refused.Code);
    }

    /// <summary>
    /// Every decoy breaks exactly one filter: Private is not public, Elite asks 5000 trophies
    /// against the 250 allowed, Abroad is in DE, and Full has its leader plus 30 added members, 31
    /// against a limit of 30. The open club passes with 100 trophies and one member. "Owls"
    /// matching "owl%" also shows that the name match ignores case.
    /// </summary>
    [Fact]
    public void TheClubScreensSixFiltersFindTheOpenClubOnly()
    {
        Player ada = NewPlayer("ada"), bo = NewPlayer("bo");
        string open = MakeClub(ada, "Owls", """{"countryIsoCode":"FR","isPublic":true,"minTrophies":100}""");
        MakeClub(ada, "Owls Private", """{"countryIsoCode":"FR","isPublic":false,"minTrophies":0}""");
        MakeClub(ada, "Owls Elite", """{"countryIsoCode":"FR","isPublic":true,"minTrophies":5000}""");
        MakeClub(ada, "Owls Abroad", """{"countryIsoCode":"DE","isPublic":true,"minTrophies":0}""");
        string full = MakeClub(ada, "Owls Full", """{"countryIsoCode":"FR","isPublic":true,"minTrophies":0}""");
        for (int i = 0; i < 30; i++) AddMember(full);
        var query = new GroupQuery
        {
            Filters =
            [
                Filter(GroupServerFields.Name, GroupQueryOperators.Like, "owl%"),
                Filter("metadata.countryIsoCode", GroupQueryOperators.Equal, "FR"),
                Filter(GroupServerFields.MembersCount, GroupQueryOperators.GreaterOrEqual, "1"),
                Filter(GroupServerFields.MembersCount, GroupQueryOperators.LowerOrEqual, "30"),
                Filter("metadata.isPublic", GroupQueryOperators.Equal, "true"),
                Filter("metadata.minTrophies", GroupQueryOperators.LowerOrEqual, "250"),
            ],
        };
        var seen = new List<string>();
        // The callback gathers names as items come in, so the test checks that route as well as
        // the final Data.
        var found = new BatchOperationResult<Group> { ItemCallback = g => seen.Add(g.Name!) };

        Run(bo, g => g.QueryGroups(query, found), found);

        Assert.True(found.Successful, "the search failed with " + found.Code);
        Assert.Equal(["Owls"], seen);
        Assert.Equal(open, found.Data!.Single().GroupId);
    }

    [Fact]
    public void TheClubManagersSearchFindsOpenClubsWithTheirMembersScoresAndDownloadsThePlayersClub()
    {
        Player ada = NewPlayer("ada"), bo = NewPlayer("bo"), cy = NewPlayer("cy");
        string open = MakeClub(ada, "owls", ClubJson("FR", true, 0));
        MakeClub(ada, "owls private", ClubJson("FR", false, 0));
        MakeClub(ada, "owls elite", ClubJson("FR", true, 6000));
        string abroad = MakeClub(cy, "owls abroad", ClubJson("GB", true, 0));
        // Half of 321 is 160.5, which the expected score cuts to 160; half of 50 gives 25. Each
        // club has only its leader as a member, so one score decides each total.
        SeasonScore(ada.Id, 321);
        SeasonScore(cy.Id, 50);
        var clubs = Zarn.Social.Clubs.ClubManager.Instance;

        Run(bo, _ => clubs.FetchGroup("OWLS", "FR"), 0);
        // Copied into a list at once, because the next search changes previewClubs.
        var inFrance = clubs.previewClubs.Select(c => c.playerGroup!.GroupId).ToList();
        // Without a name or a country the club abroad comes in too, while the private club and the
        // one asking 6000 trophies stay out.
        Run(bo, _ => clubs.FetchGroup(null, null), 0);

        Assert.Equal([open], inFrance);
        // Both sides are sorted because the order of the search's results is not under test.
        Assert.Equal(new[] { open, abroad }.Order(), clubs.previewClubs.Select(c => c.playerGroup!.GroupId).Order());
        // Each preview's score weighs its members' season scores, the best ten at a half each; without player
        // files there are no member entries.
        Assert.Equal([(open, 160), (abroad, 25)], clubs.previewClubs.Select(c => (c.playerGroup!.GroupId!,
            c.groupScore)).OrderBy(p => p.Item2 == 25));
        Assert.All(clubs.previewClubs, c => Assert.Empty(c.clubMemberModels));

        // The same club id is fetched twice. Ada is a member and gets the club's model; bo is not,
        // and his fetch clears the stored id.
        clubs.playerGroupID = open;
        Run(ada, _ => clubs.FetchClub(false), 0);
        Assert.Equal(("owls", open), (clubs.clubModel!.name, clubs.clubModel.playerGroup!.GroupId));
        Run(bo, _ => clubs.FetchClub(false), 0);
        Assert.Null(clubs.playerGroupID);
    }

    // Blocks: the engine's thread must stay the test's.
    private void SeasonScore(string profile, long score)
    {
        // The board's name is asked of the game itself, so the score lands on the season board in
        // use.
        string board = Zarn.Game.User.GetActiveSeasonTrophyPointsLeaderboardName();
        Task.Run(() => _backend.Host.Services.Leaderboards.PostAsync(board, profile,
            Zarn.Backend.Leaderboards.ScoreMode.LATEST, score, false, null, CancellationToken.None)).GetAwaiter()
            .GetResult();
    }

    /// <summary>
    /// Uses the game's own metadata writer, so the search meets the same JSON the club feature
    /// stores. The name inside is "owls" for every club, whatever name MakeClub gives the group.
    /// </summary>
    private static string ClubJson(string country, bool open, int trophies) => Encoding.UTF8.GetString(
        Zarn.Social.Clubs.ClubMetadata.Write(new Zarn.Social.Clubs.ClubModel
        {
            name = "owls", countryIsoCode = country, isPublic = open, minTrophies = trophies,
        }));

    [Fact]
    public void TheSearchTestRunsOnceTheIdentityHasLoggedIn()
    {
        Player ada = NewPlayer("ada");
        MakeClub(ada, "Azerty", "{}");
        MakeClub(ada, "Qwerty", "{}");
        var rig = new OnlineRig(_backend.Url);
        _rigs.Add(rig);
        rig.Add<CloudFunctionService>();
        GroupService groups = GroupService.AttachTo(rig.Online);

        // Launched while the rig has no identity, so the search has to wait; only the identity
        // added next lets it go out. Of the two clubs just Azerty is expected, hence the count of
        // 1.
        groups.LaunchSearchTest();
        rig.AddIdentity();
        rig.Host.StepUntil(() => rig.Lines(Vexel.LogKind.Log).Contains("Found 1 groups"),
            "the search's count", 200, 0.01f);

        var lines = rig.Lines(Vexel.LogKind.Log).ToList();
        Assert.Contains(lines, l => l.StartsWith("Found group: {", StringComparison.Ordinal)
            && l.Contains("Azerty", StringComparison.Ordinal));
        Assert.Contains("Found 1 groups", lines);
    }
}
