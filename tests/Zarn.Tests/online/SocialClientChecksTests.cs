/*
 * Calls the online services as a player's client would and checks both their results and what the
 * backend holds afterwards. One hosted backend is shared by the whole class, while each test has a
 * fresh engine. Most tests connect a logged-in core first, then add the services they need; the
 * login test builds that state itself. Service routines go through Run, which steps frames until
 * they end, and the host's own asynchronous calls go through Block. As data outlives a test, names
 * are built from the player's id or a new GUID.
 */
using System.Collections;
using System.Text;
using System.Text.RegularExpressions;
using Online;
using Online.Leaderboard;
using Vexel;

namespace Zarn.Tests.online;

/// <summary>
/// What the social side relies on of the backend client, checked against the stand-in hosted in this process:
/// the login's profile id and token, the three durabilities of player files, the journal, board, group, mail,
/// push and function calls as the social features make them.
/// </summary>
public sealed partial class SocialClientChecksTests : IClassFixture<HostedStandIn>, IDisposable
{
    /// <summary>
    /// xUnit creates this once for the class, so players, boards and journals written by one test
    /// are still there for the next.
    /// </summary>
    private readonly HostedStandIn _standIn;
    private readonly EngineHost _host = new();

    public SocialClientChecksTests(HostedStandIn standIn) => _standIn = standIn;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Accepts lower-case hex only, in groups of 8-4-4-4-12; an upper-case GUID fails.
    /// </summary>
    [GeneratedRegex("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$")]
    private static partial Regex ProfileIdForm();

    /// <summary>
    /// Fails the test if the routine has not ended within 2,000 frames of 0.01 s, 20 s of engine
    /// time.
    /// </summary>
    private void Run(Behaviour on, IEnumerator routine)
    {
        Coroutine running = on.StartCoroutine(routine);
        _host.StepUntil(() => running.IsFinished, "the call's end", 2000, 0.01f);
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    [Fact]
    public void ALoginFillsALowerCaseProfileIdAndTheTokenBeforeOnLoginIsRaised()
    {
        Vexel.WebRequestSettings.For(_host.Engine).RunInline = true;
        Assert.True(OnlineCore.Configure(new Framework.Core.BackendSettings { Url = _standIn.Url }));
        OnlineCore.OnlineEnabled = true;
        OnlineCore core = TestOnline.Core();
        Assert.False(OnlineCore.LoggedIn);
        TestOnline.Add<CloudFunctionService>();
        IdentityService identity = TestOnline.Add<IdentityService>();
        // The handler copies the core's state at the moment of the event. Reading it after the
        // login would not show whether the fields were filled before or after OnLogin.
        var seen = new List<(string? Info, string? Core, string? Token, bool LoggedIn)>();
        IdentityService.OnLogin += info => seen.Add((info.ProfileId, core.ProfileId, core.AuthToken,
            OnlineCore.LoggedIn));

        var registered = new OperationResult<IdentityBundle>();
        Run(identity, identity.GenerateIdentity(false, registered));
        var login = new OperationResult<AuthInfo>();
        // The token is asked for with the bundle that registration returned, so the two calls
        // cannot change places.
        Run(identity, identity.GenerateApiToken(registered.Data!, login, 1f));

        var (info, profile, token, loggedIn) = Assert.Single(seen);
        Assert.Matches(ProfileIdForm(), profile);
        // Three ids must agree: the registered one, the one in the event and the one on the core.
        Assert.Equal((registered.Data!.ProfileId, registered.Data.ProfileId, login.Data!.ApiToken, true),
            (info, profile, token, loggedIn));
        Assert.Equal(_standIn.Host.Services.Settings.AppId, OnlineCore.ApplicationId);
    }

    [Fact]
    public void EveryDurabilityReachesTheOneBlobStorageOfTheProfileFiles()
    {
        OnlineCore core = _standIn.Connect(_host.Engine);
        TestOnline.Add<BlobStorage>();
        // A player's file name starts with the player's own profile id; the last put below breaks
        // that rule.
        string name = core.ProfileId + "/profile";
        var put = new OperationResult<Blob>();
        var batch = new BatchOperationResult<Blob>();
        var one = new OperationResult<Blob>();
        var foreign = new OperationResult<Blob>();
        IFileStorage volatileKind = StorageMapper.GetStorage(StorageDurability.Volatile)!;
        IFileStorage medium = StorageMapper.GetStorage(StorageDurability.Medium)!;
        IFileStorage best = StorageMapper.GetStorage(StorageDurability.Best)!;

        Run(BlobStorage.Instance!, volatileKind.PutPlayerBlob(new Blob
        {
            Name = name, ContentType = "application/json", Content = Utf8("{\"userName\":\"Me\"}"),
        }, put));
        // The second name belongs to a profile that wrote nothing. The batch leaves it out and
        // still succeeds, so callers cannot match answers to names by position.
        Run(BlobStorage.Instance!, medium.GetBatch([name, "6f1c2d3e-4b5a-4c7d-8e9f-0a1b2c3d4e5f/profile"], batch));
        Run(BlobStorage.Instance!, best.GetBlob(name, one));
        // The prefix is not the caller's id, so the put fails and the console names the path.
        Run(BlobStorage.Instance!, best.PutPlayerBlob(new Blob { Name = "someone/profile", Content = [1] }, foreign));

        // Volatile and best are one object. Medium is checked by its effect: it reads what
        // volatile wrote.
        Assert.Same(volatileKind, best);
        Assert.True(put.Successful, "the put failed with " + put.Code);
        Blob read = Assert.Single(batch.Data!);
        Assert.Equal((name, "{\"userName\":\"Me\"}"), (read.Name, Encoding.UTF8.GetString(read.Content)));
        Assert.Equal("{\"userName\":\"Me\"}", Encoding.UTF8.GetString(one.Data!.Content));
        Assert.False(foreign.Successful);
        Assert.Contains(_host.Console.Lines, l => l.Message == "Bad player blob path for " + core.ProfileId
            + ": someone/profile");
    }

    [Fact]
    public void AJournalPagesFromAnExclusiveStartAndNamesEachEntrysAuthor()
    {
        OnlineCore core = _standIn.Connect(_host.Engine);
        JournalService journal = TestOnline.Add<JournalService>();
        // The id in the feed's name keeps it apart from feeds other tests leave on the shared
        // host.
        string feed = core.ProfileId + "_news";
        var first = new OperationResult<JournalEntry>();
        var second = new OperationResult<JournalEntry>();
        Run(journal, journal.AddEntry(new JournalEntry
        {
            JournalId = feed, Kind = "news", Payload = Utf8("{\"profileID\":\"" + core.ProfileId + "\",\"type\":18}"),
        }, first));
        Run(journal, journal.AddEntry(new JournalEntry { JournalId = feed, Kind = "news", Payload = Utf8("{}") },
            second));
        var after = new OperationResult<JournalSegment>();
        var byId = new OperationResult<JournalPack>();

        // The start time is exactly that of the first entry, so an inclusive start would return
        // two entries instead of one.
        Run(journal, journal.QueryJournal(new JournalQuery
        {
            JournalId = feed, Kind = "news", StartTime = first.Data!.Time, Ascending = true,
        }, after));
        // The ids are asked for newest first, and the answer is expected in that same order.
        Run(journal, journal.QueryEntries(new NamesList([second.Data!.EntryId!, first.Data.EntryId!]), byId));

        Assert.Equal([second.Data.EntryId], after.Data!.Entries!.Select(e => e.EntryId));
        // Neither entry was sent with an author, so the id here comes from the backend.
        Assert.Equal([(second.Data.EntryId, core.ProfileId), (first.Data.EntryId, core.ProfileId)],
            byId.Data!.Entries!.Select(e => (e.EntryId, e.Author)));
    }

    [Fact]
    public void BoardsTakeAbsoluteAndCounterPostsAndListFromTheQueryDefaults()
    {
        OnlineCore core = _standIn.Connect(_host.Engine);
        TestOnline.Add<CloudFunctionService>();
        LeaderboardService boards = TestOnline.Add<LeaderboardService>();
        // A new board each run, so the player's score is the only one on it and rank 1 is certain.
        string board = "trophyPoints-" + Guid.NewGuid().ToString("N");
        // Groups the follower posts under an id nobody has used, as the board name itself is
        // shared.
        string item = Guid.NewGuid().ToString("D");
        var absolute = new OperationResult<ScoreUpdate>();
        Run(boards, boards.PostScore(new ScoreUpdate { LeaderboardName = board, Score = 1234 }, absolute));
        var counts = new List<long>();
        // The same player posts 1 twice for the same item. Both answers are 1, so a repeated post
        // does not raise the count to 2.
        for (int i = 0; i < 2; i++)
        {
            var counted = new OperationResult<ScoreUpdate>();
            Run(boards, boards.PostGroupScore(new ScoreUpdate
            {
                LeaderboardName = "followers", Score = 1, Group = item,
            }, counted));
            counts.Add(counted.Data!.Score);
        }
        var top = new OperationResult<LeaderboardScorePack>();
        var players = new OperationResult<LeaderboardScorePack>();

        // Only the name is set; count, top score and direction come from the defaults checked
        // below.
        Run(boards, boards.Query(new LeaderboardQuery { Name = board }, top));
        // Asks for the item and for the player, who has no score of their own on this board; only
        // the item comes back.
        Run(boards, boards.GetPlayers("followers", [item, core.ProfileId!], players));

        Assert.Equal((null, 50, LeaderboardQuery.MaxScore, false),
            (new LeaderboardQuery().Name, new LeaderboardQuery().Count, new LeaderboardQuery().Score,
                new LeaderboardQuery().Ascending));
        Assert.Equal(999_999_999, LeaderboardQuery.MaxScore);
        Assert.True(absolute.Successful, "the post failed with " + absolute.Code);
        Assert.Equal([(core.ProfileId, 1234L, 1L)], top.Data!.Scores!.Select(s => (s.UserId, s.Score, s.Rank)));
        Assert.Equal([1L, 1L], counts);
        Assert.Equal([(item, 1L)], players.Data!.Scores!.Select(s => (s.UserId, s.Score)));
    }

    [Fact]
    public void GroupsMailPushesAndNamedFunctionsReachTheStandInAsTheSocialSideCallsThem()
    {
        OnlineCore core = _standIn.Connect(_host.Engine);
        string me = core.ProfileId!;
        var (other, _) = _standIn.NewPlayer();
        // Membership is written straight into the host, and must be there before the group is
        // queried.
        Block(_standIn.Host.AddGroupMemberAsync("club-" + me, me));
        GroupService groups = TestOnline.Add<GroupService>();
        MailService mail = TestOnline.Add<MailService>();
        PushNotService push = TestOnline.Add<PushNotService>();
        TestOnline.Add<CloudFunctionService>();
        var batch = new BatchOperationResult<Online.Group>();
        var sent = new OperationResult<DummyObject>();
        OperationResult<Translation>? translated = null;

        // An unknown club id is dropped from the answer without failing the call.
        Run(groups, groups.GetGroups(["club-" + me, "no-such-club"], batch));
        Run(mail, mail.SendPlayerMail(other, "mail", Utf8("{\"body\":\"hi\"}"), sent));
        // Gives back no result to wait on, so a frame is stepped and the push is looked up at the
        // host afterwards.
        push.PushMessage(other, "Me started to follow you");
        _host.Step(0.01f);
        // No frame is stepped after this call, so the callback must have run by the time
        // translated is read at the end.
        CloudFunctionService.CallNamed<Translation, Translation>("translate-text",
            new Translation { text = "Salut", target = "en" }, r => translated = r);

        Online.Group club = Assert.Single(batch.Data!);
        Assert.Equal("club-" + me, club.GroupId);
        Assert.Equal([me], club.Members!.Select(m => m.ProfileId));
        Assert.Equal(200L, sent.Code);
        // The receiver has no client here, so the mailbox is read at the host, up to ten mails.
        // The issuer is the sender, though the call did not name one.
        var mails = Block(_standIn.Host.Services.Mail.PopAsync(other, 10, default));
        Assert.Equal([("mail", me)], mails.Select(m => (m.Kind, m.Issuer)));
        Assert.Equal([("Me started to follow you", me)],
            Block(_standIn.Host.ReadPushesAsync(other)).Select(p => (p.Text, p.Sender)));
        // The host returns the text as it came; this proves the round trip, not a translation.
        Assert.Equal("Salut", translated!.Data!.translation);
    }

    // Blocks: the engine's thread must stay the test's.
    private static void Block(Task task) => task.GetAwaiter().GetResult();

    /// <summary>
    /// GetResult rethrows the task's own exception, not one wrapped in an AggregateException, so a
    /// failure in the host reads plainly in the test.
    /// </summary>
    private static T Block<T>(Task<T> task) => task.GetAwaiter().GetResult();
}
