/*
 * Starts the backend with the repository's own seed folder and compares what the API and the
 * stores return with fixed expectations about that content. The profile and club ids, counts and
 * titles here mirror the seed, so a change to the seed content has to be matched in these tests.
 * Times are computed from the test clock's start, because the seed's times are relative to it.
 * Most tests go through StartAsync; the last two start the backend directly so that the seed loads
 * while the host is already answering, once with the real seed and once with a broken one.
 */
using System.Text;
using System.Text.Json;
using Zarn.Backend.Tests.Support;
using static Zarn.Backend.Tests.Social.SocialCalls;

namespace Zarn.Backend.Tests.Social;

/// <summary>
/// The social seed the content tree ships, loaded on both providers: once into a new database, its times
/// relative to the clock at load, its posts within what their authors may write, its boards ready to show.
/// </summary>
public sealed class SocialSeedTests
{
    /// <summary>
    /// Ids as the seed spells them; they also form journal names such as Mira + "_news" and file
    /// paths such as Mira + "/profile".
    /// </summary>
    private const string Mira = "1ea39752-4723-41f7-95f0-35316ed5d125";
    private const string Ava = "2c4fcf40-eeda-4093-967d-825e501d46d7";
    private const string Club = "9623b86b4e354ffc82099ed49153c939";
    /// <summary>
    /// The test clock's start in milliseconds, the base from which the expected post times are
    /// subtracted.
    /// </summary>
    private static readonly long StartMs = TestBackend.Start.ToUnixTimeMilliseconds();

    /// <summary>
    /// Resolved once, when the class is first used, and pointing at the source tree rather than at
    /// a copy in the build output.
    /// </summary>
    private static readonly string Seed = Path.Combine(RepositoryRoot(), "content", "backend");

    /// <summary>
    /// Climbs from the folder the tests run in to the nearest parent holding Zarn.sln. It throws
    /// when it reaches the root without one, so a run from outside the repository stops here
    /// instead of starting with a wrong path.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Zarn.sln"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException("No Zarn.sln above " + AppContext.BaseDirectory);
    }

    private static Task<TestBackend> StartAsync(StoreKind kind) =>
        TestBackend.StartAsync(kind, options: o => o with { SeedFolder = Seed });

    /// <summary>
    /// An entry's payload arrives as the raw bytes of its JSON, so it is parsed here before a
    /// property can be read.
    /// </summary>
    private static JsonElement Payload(Dictionary<object, object?> entry) =>
        JsonDocument.Parse((byte[])entry["payload"]!).RootElement;

    /// <summary>
    /// Changes a seeded count and adds a player's post, restarts, and then looks for both
    /// duplicates and lost changes.
    /// </summary>
    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task TheSeedLoadsOnceAndWhatPlayersChangeAfterItStaysAcrossARestart(StoreKind kind)
    {
        await using var backend = await StartAsync(kind);
        var (me, token) = await backend.Host.CreateSessionAsync();
        // The seed gives Ava 233 followers, so this makes 234, the number expected after the
        // restart; 233 would mean that the seed had overwritten the change.
        Assert.Equal(200, (await CountAsync(backend, token, "followers", Ava, 1)).Status);
        await PostAsync(backend, token, me + "_news", NewsPost(me, "new here"));

        await backend.RestartAsync();

        // The seed ships two entries in each of these journals; a second load that appended would
        // make four.
        Assert.Equal(2, (await ReadAsync(backend, token, Mira + "_news")).Count);
        Assert.Equal(2, (await ReadAsync(backend, token, "devnews_news")).Count);
        Assert.Single(await ReadAsync(backend, token, me + "_news"));
        Assert.Equal([(Ava, 234L)], await PlayersAsync(backend, token, "followers", Ava));
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task TheFeedIsRecentAtLoadAndEveryPostIsItsAuthorsWithItsCounts(StoreKind kind)
    {
        await using var backend = await StartAsync(kind);
        var (_, token) = await backend.Host.CreateSessionAsync();

        var mira = await ReadAsync(backend, token, Mira + "_news");
        var news = await ReadAsync(backend, token, "devnews_news");
        // The last entry is the newer of Mira's two posts; its id leads to its comment journal and
        // its counters below.
        string recruiting = (string)mira[^1]["entryId"]!;
        var comments = await ReadAsync(backend, token, recruiting + "_comment");

        // Oldest first: 86,400,000 ms is one day before the start and 7,200,000 ms is two hours
        // before it.
        Assert.Equal([StartMs - 86_400_000, StartMs - 7_200_000], mira.Select(e => Api.Long(e["time"])));
        // The author stored with the entry must equal the profile its payload names, the same rule
        // that players' own writes are held to.
        Assert.All(mira.Concat(comments), e =>
            Assert.Equal((string)e["author"]!, Payload(e).GetProperty("profileID").GetString()));
        Assert.Equal([19, 18], mira.Select(e => Payload(e).GetProperty("type").GetInt32()));
        Assert.Equal([23, 25], news.Select(e => Payload(e).GetProperty("type").GetInt32()));
        Assert.All(news, e => Assert.Equal(backend.Host.SystemIdentity, e["author"]));
        Assert.Equal(["See you tonight!", "Can I join?"],
            comments.Select(e => Payload(e).GetProperty("message").GetString()));
        // A comment points back at its post in the payload as well as through the name of the
        // journal it lies in.
        Assert.All(comments, e => Assert.Equal(recruiting, Payload(e).GetProperty("donateToMessageID").GetString()));
        Assert.Equal([(recruiting, 18L)], await PlayersAsync(backend, token, "MessageLike", recruiting));
        // The like board with a day in its name is a separate board: it holds 6 of the likes,
        // while the one without holds 18.
        Assert.Equal([(recruiting, 6L)], await PlayersAsync(backend, token, "MessageLike2026-03-14", recruiting));
        Assert.Equal([(recruiting, 3L)], await PlayersAsync(backend, token, "MessageRepost", recruiting));
        Assert.Equal([(recruiting, 2L)], await PlayersAsync(backend, token, "MessageComment", recruiting));
    }

    /// <summary>
    /// Follows the paths in a seeded post to the two files they name, checking that the files exist
    /// and belong to the post's author.
    /// </summary>
    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task ACinematicPostNamesItsAuthorsFilesAtThePostsTime(StoreKind kind)
    {
        await using var backend = await StartAsync(kind);
        var (_, token) = await backend.Host.CreateSessionAsync();

        // Exactly one entry in Ava's journal may have this type; a second one in the seed would
        // fail here.
        var post = Assert.Single(await ReadAsync(backend, token, Ava + "_news"),
            e => Payload(e).GetProperty("type").GetInt32() == 26);
        var variables = Payload(post).GetProperty("variables");
        string path = variables.GetProperty("path").GetString()!;
        string thumb = variables.GetProperty("thumb").GetString()!;

        // The post lies three hours before the clock's start, and its file names carry that
        // moment. The invariant culture keeps the text the same whatever the machine's regional
        // settings.
        string stamp = TestBackend.Start.AddHours(-3).ToString("yyyy-MM-dd-HH-mm-ss",
            System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal((Ava + "/cinematic/" + stamp, Ava + "/thumb/" + stamp + ".png"), (path, thumb));
        var cinematic = await backend.Host.Services.Files.FindAsync(path, default);
        var picture = await backend.Host.Services.Files.FindAsync(thumb, default);
        Assert.Equal((Ava, Ava, "image/png"), (cinematic!.Owner, picture!.Owner, picture.ContentType));
        // The first four bytes of the PNG signature, so the content is checked as well as the
        // declared type.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], picture.Content[..4]);
        Assert.Equal("Rooftops", JsonDocument.Parse(cinematic.Content).RootElement.GetProperty("title").GetString());
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task TheBoardsListTheSeasonItsCountriesAndTwoInfluencersWithRowMetadata(StoreKind kind)
    {
        await using var backend = await StartAsync(kind);
        var (_, token) = await backend.Host.CreateSessionAsync();
        // Asks for up to 50 rows in descending order from a score far above the seeded ones, so
        // the list begins with the leader.
        async Task<List<Dictionary<object, object?>>> TopAsync(string board)
        {
            var (status, data) = await Api.PostAsync(backend, "/api/leaderboard/query", token, ("name", board),
                ("count", 50), ("score", 999_999_999L), ("ascending", false));
            Assert.Equal(200, status);
            return Api.Maps(data, "scores");
        }
        // A row's metadata is JSON in bytes, like an entry's payload; the tests read the display
        // fields from it.
        JsonElement Row(Dictionary<object, object?> row) => JsonDocument.Parse((byte[])row["metadata"]!).RootElement;

        var season = await TopAsync("trophyPoints-2026-03");
        var france = await TopAsync("trophyPoints-2026-03-fr");
        var social = await TopAsync("socialvalue_12026-03");
        var followers = await TopAsync("followers");

        Assert.Equal(8, season.Count);
        Assert.Equal(["Ava", "Mira", "Kenji"], season.Take(3).Select(r => Row(r).GetProperty("u").GetString()));
        // The country board holds Mira alone, although she is only second on the season board.
        var leader = Assert.Single(france);
        Assert.Equal((Mira, "fr", 12), ((string)leader["pid"]!, Row(leader).GetProperty("c").GetString(),
            Row(leader).GetProperty("l").GetInt32()));
        Assert.Equal("Night Owls", Row(leader).GetProperty("ico").GetProperty("clubName").GetString());
        Assert.Equal(7, social.Count);
        // Each club's season score weighs its members' trophies as the game does (the best ten at a half each),
        // on the club board and its country's variant: Night Owls' three members, and the five other clubs.
        var clubBoard = await TopAsync("trophyPoints-2026-03Clan");
        var frenchClubs = await TopAsync("trophyPoints-2026-03Clan-fr");
        Assert.Equal((6, 3), (clubBoard.Count, frenchClubs.Count));
        foreach (var rows in new[] { clubBoard, frenchClubs })
        {
            var row = Assert.Single(rows, r => (string)r["pid"]! == Club);
            // The three members' trophies add up to 9,890, and half of that is 4,945; both boards
            // must show the same score for the club.
            Assert.Equal((4210L + 3470L + 2210L) / 2, Api.Long(row["score"]));
        }
        // Other profiles may have followers too; only these two may have more than 100, in this
        // order.
        Assert.Equal([Ava, Mira], followers.Where(r => Api.Long(r["score"]) > 100).Select(r => (string)r["pid"]!));
        // The last row of the season board carries no country, so a reader of the metadata has to
        // allow for the field being absent.
        Assert.False(Row(season[^1]).TryGetProperty("c", out _));
    }

    /// <summary>
    /// Checks the link between club and player from both sides: the club lists Mira with rank 0,
    /// and Mira's profile file names the club.
    /// </summary>
    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task TheSeededClubIsLedByItsLeaderWithItsMembersProfiles(StoreKind kind)
    {
        await using var backend = await StartAsync(kind);

        var club = Assert.Single(await backend.Host.Services.GroupStore.FindAsync([Club], default));
        var profile = await backend.Host.Services.Files.FindAsync(Mira + "/profile", default);

        Assert.Equal("Night Owls", club.Name);
        Assert.Equal(3, club.Members!.Count);
        Assert.Equal(0, club.Members.Single(m => m.ProfileId == Mira).Rank);
        // Each member's metadata is a profile of its own and must carry the id of the member it is
        // stored with.
        Assert.All(club.Members, m => Assert.Equal(m.ProfileId,
            JsonDocument.Parse(m.Metadata!).RootElement.GetProperty("profileID").GetString()));
        var json = JsonDocument.Parse(Encoding.UTF8.GetString(profile!.Content)).RootElement;
        Assert.Equal(Club, json.GetProperty("playerGroupID").GetString());
    }

    /// <summary>
    /// Makes the same join call on two seeded clubs, so that their size is what tells the refusal
    /// from the success.
    /// </summary>
    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task TheFullSeededClubIsAtTheGroupLimitAndRefusesAJoinWhileANearlyEmptyOneTakesIt(StoreKind kind)
    {
        const string Full = "8b46cf1143d55564a269d308864ddda3", Empty = "3281cd9677d95e78bba23b032bed2e19";
        await using var backend = await StartAsync(kind);
        var (me, _) = await backend.Host.CreateSessionAsync();
        var store = backend.Host.Services.GroupStore;

        // Read before the join is tried, so the 50 members asserted below are those of the seed.
        var full = Assert.Single(await store.FindAsync([Full], default));
        var refused = await Assert.ThrowsAsync<Zarn.Backend.Wire.BackendError>(
            () => store.SetRankAsync(Full, me, me, 10, default));
        await store.SetRankAsync(Empty, me, me, 10, default);

        Assert.Equal(50, full.Members!.Count);
        Assert.Contains("full at 50 members", refused.Message, StringComparison.Ordinal);
        // Its leader and three co-leaders hold their ranks; every other member the one a join gives.
        Assert.Equal([0, 1, 1, 1], full.Members.Select(m => m.Rank).Where(r => r < 2).Order());
        // One seeded member and the one who just joined.
        Assert.Equal(2, Assert.Single(await store.FindAsync([Empty], default)).Members!.Count);
    }

    // Read the moment the host answers, while its seed is still being written: the read waits for the whole seed.
    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task ASeedLoadedWhileAnsweringHoldsReadsUntilItIsIn(StoreKind kind)
    {
        // Here the host answers before the seed is in; without the wait, the first read could find
        // the journal empty or half filled.
        await using var backend = await TestBackend.StartAsync(kind,
            options: o => o with { SeedFolder = Seed, SeedsWhileAnswering = true });
        var (_, token) = await backend.Host.CreateSessionAsync();

        Assert.Equal(2, (await ReadAsync(backend, token, Mira + "_news")).Count);
        Assert.Equal([(Ava, 233L)], await PlayersAsync(backend, token, "followers", Ava));
    }

    /// <summary>
    /// Gives the host a seed that cannot be parsed and checks three things: the reason is logged, a
    /// call that depends on the data gets 503, and the time request is still answered.
    /// </summary>
    [Theory]
    [OnSqlite]
    public async Task ASeedThatFailsWhileAnsweringIsToldAndRefusesTheCallsItHeldButNotTheTime(StoreKind kind)
    {
        var folder = Directory.CreateTempSubdirectory("zarn-bad-seed-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "social"));
            // The JSON stops inside an array, so parsing it must fail.
            await File.WriteAllTextAsync(Path.Combine(folder, "social", "seed.json"), "{ \"players\": [");
            // The log callback may run on another thread than the test, so both the adding and the
            // final check take the lock on this list.
            var lines = new List<string>();
            await using var backend = await TestBackend.StartAsync(kind, options: o => o with
            {
                SeedFolder = folder,
                SeedsWhileAnswering = true,
                Log = line => { lock (lines) lines.Add(line); },
            });
            var (_, token) = await backend.Host.CreateSessionAsync();

            var held = await QueryAsync(backend, token, Mira + "_news");
            var time = await backend.SendAsync(backend.Request(HttpMethod.Get, "/prod-time"));

            Assert.Equal(503, held.Status);
            Assert.Equal(200, time.Status);
            lock (lines) Assert.Contains("seed: seed.json is not a social seed", lines);
        }
        finally
        {
            // The backend is declared inside the try block and is therefore disposed before this
            // runs, so the folder is deleted only after the host has stopped.
            Directory.Delete(folder, recursive: true);
        }
    }
}
