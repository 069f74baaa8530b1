/*
 * Tests how FacebookFriendList pages through friends, with DesktopFacebook answering from a
 * fixture and a loopback server supplying pictures. SignIn installs the fixture and logs in, Load
 * asks for a page and steps frames until its callback has come, and each callback adds one entry
 * to _pages. The server's request count, the client's call log and the cache folder then show what
 * was really fetched.
 */
using Framework.AssetManagement;
using Framework.Core;
using Framework.IO;
using Framework.Save;
using Vexel;
using Vexel.Tests.Support;
using Zarn.ContentBuilder.Atlas;
using Zarn.Platform;

namespace Zarn.Tests.platform;

/// <summary>Facebook friend pages from the desktop stand-in, their pictures served on loopback.</summary>
public sealed class FacebookFriendListTests : IDisposable
{
    private static readonly byte[] Picture = PngWriter.Encode(2, 2, new byte[2 * 2 * 4]);

    /// <summary>
    /// A new folder for each test instance keeps cached pictures of other runs from satisfying a
    /// request or changing the file count.
    /// </summary>
    private readonly string _persistent = Path.Combine(Path.GetTempPath(), "zarn-friends-" + Guid.NewGuid().ToString("N"));
    private readonly GameHost _game = new(new EngineSettings { MaximumDeltaTime = 1f });
    private readonly LoopbackHttpServer _server = new(maxRequests: 32);
    /// <summary>
    /// One entry per callback, including empty answers, so its count tells Load when to stop
    /// stepping.
    /// </summary>
    private readonly List<List<Friend>> _pages = new();

    public FacebookFriendListTests()
    {
        FileCache.Configure(_persistent);
        WebRequestSettings.For(_game.Engine).RunInline = true;
        // The result is discarded; the property is read for its effect alone.
        _ = Loom.Current;
        new GameObject("Updater").AddComponent<SystemUpdaterComponent>();
        GameLogicProvider.Instance.Install(new QRUserData());
        QRUser.InstallOnlineSwitch(_game.Engine, static () => true);
        QRUser.Instantiate();
    }

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
        // The cache is detached from the folder before the folder is deleted.
        FileCache.Configure(null);
        if (Directory.Exists(_persistent)) Directory.Delete(_persistent, recursive: true);
    }

    private static DesktopFacebook Client => DesktopFacebook.Current;

    /// <summary>
    /// Ids run from f1 to the count, and each picture is registered with the server as its friend
    /// is made. ToList forces this to happen once and before any load; a lazy sequence would
    /// register pictures upon each enumeration. Without pictures the address is empty.
    /// </summary>
    private List<FacebookFixtureFriend> Friends(int count, bool withPictures = true) =>
        Enumerable.Range(1, count).Select(i =>
        {
            string path = "/pictures/f" + i + ".png";
            if (withPictures) _server.Add(path, Picture);
            return new FacebookFixtureFriend { Id = "f" + i, Name = "Friend " + i, PictureUrl = withPictures ? _server.Url(path) : "" };
        }).ToList();

    private void SignIn(FacebookFixture fixture)
    {
        Client.Fixture = fixture;
        Client.Init();
        // The fixture answers after AnswerFrames frames, so one more is stepped to be past it;
        // with 3 that means 4 frames. Initialization has to be answered before the login starts.
        _game.Step(1f / 60f, fixture.AnswerFrames + 1);
        Client.LogInWithReadPermissions(["user_friends"], null);
        _game.Step(1f / 60f, fixture.AnswerFrames + 1);
    }

    /// <summary>
    /// The pages argument is the total number of callbacks expected so far, not a page number.
    /// Answers from earlier direct LoadMore calls count too, so the first Load after one of those
    /// passes 2.
    /// </summary>
    private void Load(FacebookFriendList list, int pages)
    {
        list.LoadMore((l, added) => _pages.Add(added));
        _game.Host.StepUntil(() => _pages.Count == pages, "page " + pages + " of the friends");
    }

    [Fact]
    public void APageCompletesOnceItsPicturesAreInAndTheNextRepeatsTheLastFriendsPicture()
    {
        SignIn(new FacebookFixture { Friends = Friends(5) });
        var list = new FacebookFriendList(FacebookFriendType.Playing, 3);

        Load(list, 1);
        Assert.Equal(["Friend 1", "Friend 2", "Friend 3"], _pages[0].Select(f => f.Name));
        Assert.Equal(3, _server.RequestCount);
        Assert.All(_pages[0], f => Assert.NotNull(f.ProfilePicture));
        // The cursor for the next request, which returns as after=3 in the second call below.
        Assert.Equal("3", list.NextPage);

        Load(list, 2);

        Assert.Equal(["Friend 4", "Friend 5"], _pages[1].Select(f => f.Name));
        // The first page's last friend is asked again, from the file cache this time.
        Assert.Equal(5, _server.RequestCount);
        Assert.Equal(5, list.Friends.Count);
        Assert.Equal(5, FacebookFriendList.TotalFriendCount);
        Assert.Equal(["API GET /me/friends?fields=id,name,picture.type(square)&limit=3",
            "API GET /me/friends?fields=id,name,picture.type(square)&limit=3&after=3"],
            Client.Calls.Where(c => c.StartsWith("API", StringComparison.Ordinal)));
        // Five distinct pictures leave five files; the repeated one adds none.
        Assert.Equal(5, Directory.GetFiles(FileCache.CachePath).Length);
    }

    [Fact]
    public void AfterTheLastPageALoadAnswersAtOnceWithNothingAndSendsNothing()
    {
        SignIn(new FacebookFixture { InvitableFriends = Friends(2) });
        // A limit of 10 exceeds the 2 friends, so the first page is also the last.
        var list = new FacebookFriendList(FacebookFriendType.NotPlaying, 10);
        Load(list, 1);
        int calls = Client.Calls.Count;

        // Called directly instead of through Load, so no frame is stepped and the empty answer has
        // to arrive within the call.
        list.LoadMore((l, added) => _pages.Add(added));

        Assert.Equal(2, _pages.Count);
        Assert.Empty(_pages[1]);
        Assert.Equal(calls, Client.Calls.Count);
        Assert.StartsWith("API GET /me/invitable_friends?", Client.Calls.Single(c => c.StartsWith("API", StringComparison.Ordinal)));
    }

    [Fact]
    public void ALoadDuringALoadIsIgnoredAndTheTotalIsSharedByEveryList()
    {
        // A delay of 3 frames keeps the first load unanswered while the second call is made.
        SignIn(new FacebookFixture { Friends = Friends(4), AnswerFrames = 3 });
        var first = new FacebookFriendList(FacebookFriendType.All, 2);
        var second = new FacebookFriendList(FacebookFriendType.Playing, 1);

        first.LoadMore((l, added) => _pages.Add(added));
        first.LoadMore((l, added) => _pages.Add(added));
        _game.Host.StepUntil(() => _pages.Count == 1, "the first page");
        // Ten frames outlast the answer delay, so a second answer, had the call not been ignored,
        // would have had time to appear.
        _game.Step(1f / 60f, 10);

        Assert.Single(_pages);
        // Cleared so that the 4 asserted below must come from the second list's load. That list
        // has a page size of 1, so the total counts all friends and not those loaded.
        FacebookFriendList.TotalFriendCount = 0;
        Load(second, 2);
        Assert.Equal(4, FacebookFriendList.TotalFriendCount);
    }

    [Fact]
    public void ALoadWhileNotConnectedAndAFriendWithoutAPictureBothEndTheLoad()
    {
        // No sign-in has happened yet, so the load ends inside the call with an empty page.
        var offline = new FacebookFriendList(FacebookFriendType.Playing, 3);
        offline.LoadMore((l, added) => _pages.Add(added));
        Assert.Single(_pages);
        Assert.Empty(_pages[0]);

        SignIn(new FacebookFixture { Friends = Friends(2, withPictures: false) });
        var list = new FacebookFriendList(FacebookFriendType.Playing, 3);
        Load(list, 2);

        Assert.Equal(2, _pages[1].Count);
        Assert.All(_pages[1], f => Assert.Null(f.ProfilePicture));
        // An empty picture address must not lead to a request, and the page still completes with
        // null pictures.
        Assert.Equal(0, _server.RequestCount);
    }

    [Fact]
    public void TheTextFormNamesTheOriginAndTheName()
    {
        Assert.Equal("[Friend: FriendType=Facebook, Name=Ann]", new FacebookFriend { Name = "Ann" }.ToString());
        Assert.Equal("[Friend: FriendType=GameCenter, Name=Gus]", new GameCenterFriend("g1", "Gus", null).ToString());
    }
}
