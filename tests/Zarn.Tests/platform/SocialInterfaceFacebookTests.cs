/*
 * Exercises the Facebook interface against DesktopFacebook, whose Fixture decides how logins and
 * posts are answered and whose Calls list records what was asked. Connect sets the fixture, starts
 * the connection and steps the frames for it to finish. The tests then read Calls, the saved
 * record and two event lists: _confirmed, which the login pass depends on, and _statuses, which
 * tells whether a login holds. However a connection ends, one confirmation is expected.
 */
using Framework.Core;
using Framework.Save;
using Vexel;
using Zarn.Platform;

namespace Zarn.Tests.platform;

/// <summary>The Facebook interface against the desktop's Facebook stand-in and a fixture account.</summary>
public sealed class SocialInterfaceFacebookTests : IDisposable
{
    /// <summary>
    /// Shared by the tests, so it must not be changed; those that set permissions build an account
    /// of their own.
    /// </summary>
    private static readonly FacebookAccount Ann = new()
    {
        Id = "1001", Name = "Ann Lee", Gender = "female", PictureUrl = "http://127.0.0.1:9/pictures/ann.png",
    };

    private readonly GameHost _game = new(new EngineSettings { MaximumDeltaTime = 1f });
    /// <summary>
    /// With auto-login on, connecting goes on to a login by itself; tests that want the
    /// initialisation alone turn it off first.
    /// </summary>
    private readonly QRUserData _record = new() { FacebookAutoLogin = true };
    private readonly List<string?> _confirmed = new();
    private readonly List<bool> _statuses = new();

    public SocialInterfaceFacebookTests()
    {
        new GameObject("Updater").AddComponent<SystemUpdaterComponent>();
        Log.Enabled = true;
        GameLogicProvider.Instance.Install(_record);
        QRUser.InstallOnlineSwitch(_game.Engine, static () => true);
        // Both handlers are attached before the user is made, so nothing raised from then on is
        // missed.
        QRUser.OnSocialLoginDone += s => _confirmed.Add(((SocialInterface)s!).SocialBundleID);
        SocialInterfaceFacebook.OnLoginStatusUpdate += _statuses.Add;
        QRUser.Instantiate();
        Client.Fixture = new FacebookFixture { Account = Ann };
    }

    public void Dispose() => _game.Dispose();

    private static SocialInterfaceFacebook Facebook => (SocialInterfaceFacebook)QRUser.Facebook!;

    private static DesktopFacebook Client => DesktopFacebook.Current;

    /// <summary>
    /// The event is shared by all the social interfaces, so the list is narrowed to Facebook's id.
    /// </summary>
    private int Confirms => _confirmed.Count(id => id == QRUser.FACEBOOK);

    private IEnumerable<string> Lines => _game.Console.Lines.Select(l => l.Message);

    private void Connect(FacebookFixture fixture)
    {
        // The fixture must be in place before connecting, since it shapes the answers. Twelve
        // frames are enough for the fixtures used here; one that answers later would need more.
        Client.Fixture = fixture;
        Facebook.ConnectToService();
        _game.Step(1f / 60f, 12);
    }

    [Fact]
    public void AKeptLoginIsConfirmedOnceTheInitialisationEndsAndFetchesNoProfile()
    {
        // Differs from the account's "Ann Lee", so a profile fetch would show by overwriting it.
        _record.FacebookName = "Ann Old";

        Connect(new FacebookFixture { Account = Ann, KeptLogin = true });

        Assert.Equal(1, Confirms);
        Assert.Equal([true], _statuses);
        Assert.Equal(["Init", "ActivateApp"], Client.Calls);
        Assert.Equal("Ann Old", _record.FacebookName);
        Assert.Equal("1001", Facebook.GetUserId());
    }

    [Fact]
    public void WithAutoLoginOffTheInitialisationConfirmsWithoutADialog()
    {
        _record.FacebookAutoLogin = false;

        Connect(new FacebookFixture { Account = Ann });

        Assert.Equal(1, Confirms);
        // No login was tried, so no status is raised at all, not even false, yet the confirmation
        // still comes so that the login pass can go on.
        Assert.Empty(_statuses);
        Assert.DoesNotContain(Client.Calls, c => c.StartsWith("LogIn", StringComparison.Ordinal));
        Assert.Equal(string.Empty, Facebook.GetUserId());
    }

    /// <summary>
    /// An empty custom name is filled with the short Facebook name, "Ann L.", while one the player
    /// has set, such as "Zed", is kept. FacebookName receives the full name in both cases.
    /// </summary>
    [Theory]
    [InlineData("", "Ann L.")]
    [InlineData("Zed", "Zed")]
    public void ALoginFetchesTheProfileIntoTheRecordAndConfirmsOnItsAnswer(string customName, string shown)
    {
        _record.CustomName = customName;

        Connect(new FacebookFixture { Account = Ann, AnswerFrames = 2 });

        Assert.Equal(1, Confirms);
        Assert.Equal([true], _statuses);
        Assert.Equal("Ann Lee", _record.FacebookName);
        Assert.Equal(Ann.PictureUrl, _record.PictureUrl);
        Assert.Equal(shown, _record.CustomName);
        Assert.True(_record.FacebookAutoLogin);
        // The order matters: the profile can be asked for only after the login, and the
        // confirmation waits for that last answer.
        Assert.Equal(["Init", "ActivateApp", "LogInWithReadPermissions user_friends",
            "API GET me?fields=name,gender,picture.type(large)"], Client.Calls);
    }

    /// <summary>
    /// All three outcomes turn auto-login off, so the next connection does not ask again by itself.
    /// A cancel is the player's own choice and logs no error; the other two log one.
    /// </summary>
    [Theory]
    [InlineData("cancelled", false)]
    [InlineData("refused", true)]
    [InlineData("failed", true)]
    public void ALoginThatDoesNotSucceedConfirmsOnceAndSaysSo(string outcome, bool logged)
    {
        Connect(new FacebookFixture { Account = Ann, Login = outcome });

        Assert.Equal(1, Confirms);
        Assert.Equal([false], _statuses);
        Assert.False(_record.FacebookAutoLogin);
        string[] errors = _game.Console.Lines.Where(l => l.Kind == LogKind.Error).Select(l => l.Message).ToArray();
        Assert.Equal(logged ? 1 : 0, errors.Length);
        // The platform's raw answer carries the token: the line keeps its shape and loses its value.
        Assert.All(errors, e => Assert.Contains("\"access_token\":\"***\"", e));
        // The masked field alone does not show that the value is absent from the rest of the line,
        // so its text is looked for as well.
        Assert.All(errors, e => Assert.DoesNotContain("EAAB", e));
    }

    [Fact]
    public void APictureAddressThatIsNotAWebAddressIsNotKept()
    {
        // An older picture is set so that a refused address can be told from one that clears the
        // field. The refusal does not hold back the confirmation.
        _record.PictureUrl = "http://127.0.0.1:9/old.png";

        Connect(new FacebookFixture { Account = new FacebookAccount { Name = "Ann Lee", PictureUrl = "/etc/passwd" } });

        Assert.Equal("http://127.0.0.1:9/old.png", _record.PictureUrl);
        Assert.Equal(1, Confirms);
    }

    [Fact]
    public void LoggingOutForgetsTheAutoLoginAndSaysSo()
    {
        Connect(new FacebookFixture { Account = Ann });
        // Drops the true raised by the login, so the list holds just what LogOut raises.
        _statuses.Clear();

        Facebook.LogOut();

        Assert.False(Facebook.IsConnected());
        Assert.False(_record.FacebookAutoLogin);
        Assert.Equal([false], _statuses);
    }

    [Fact]
    public void TheBatchDeletionIsOneGraphPostOfTheRequestsAsJson()
    {
        Connect(new FacebookFixture { Account = Ann });

        // The id with slashes would change the path it is put into, so it is skipped while the
        // other two still go out in one post. An empty list is posted as an empty batch.
        Facebook.EraseRequests(["123_4", "12/../x", "56"], null);
        Facebook.EraseRequests([], null);
        Facebook.EraseRequest("12/../x", null);
        Facebook.EraseRequest("789", null);

        // The filter leaves out the calls made while connecting. A deletion is written as a GET
        // with method=delete, both inside the batch and for a single request.
        Assert.Equal([
            "API POST / batch=[{\"method\":\"GET\",\"relative_url\":\"123_4?method=delete\"},"
            + "{\"method\":\"GET\",\"relative_url\":\"56?method=delete\"}]&include_headers=false",
            "API POST / batch=[]&include_headers=false",
            "API GET /789?method=delete",
        ], Client.Calls.Where(c => c.StartsWith("API POST /", StringComparison.Ordinal) && !c.Contains("feed")
            || c.StartsWith("API GET /7", StringComparison.Ordinal)));
        // The bad id was passed once in the batch and once alone, and each time logs a line of its
        // own.
        Assert.Equal(2, _game.Console.Lines.Count(l => l.Message.Contains("Skipped an app request id")));
    }

    /// <summary>
    /// Each row pairs a call with a note of its answer: false for the wall post, an error for the
    /// story and an empty result for the pending requests. A caller waiting for its callback is
    /// thus not left hanging.
    /// </summary>
    public static TheoryData<string, Action<SocialInterfaceFacebook, List<string>>> UnconnectedCalls() => new()
    {
        { "wall post", (f, a) => f.PostOnWall(false, "", "m", "", "", "", "", "", "", "", "", "", null,
            ok => a.Add("post " + ok)) },
        { "story", (f, a) => f.PostStory("won", new(), r => a.Add("story " + (r.Error != null))) },
        { "pending requests", (f, a) => f.FetchAllPendingRequest(r => a.Add("requests " + r.ResultDictionary!.Count)) },
    };

    [Theory]
    [MemberData(nameof(UnconnectedCalls))]
    public void WhileNotConnectedEveryCallStillAnswers(string what,
        Action<SocialInterfaceFacebook, List<string>> call)
    {
        var answers = new List<string>();

        call(Facebook, answers);

        // Checked with no frame stepped, so the answer has to come before the call returns, and
        // exactly once.
        Assert.True(answers.Count == 1, what + " answered " + answers.Count + " times");
        Assert.Matches("post False|story True|requests 0", answers[0]);
        Assert.DoesNotContain(Client.Calls, c => c.StartsWith("API", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APostNeedsThePublishPermissionAndAStoryIsMarkedShared(bool granted)
    {
        var account = new FacebookAccount { Id = "1001", Name = "Ann Lee" };
        (granted ? account.Granted : account.Declined).Add(SocialInterfaceFacebook.PublishActions);
        Connect(new FacebookFixture { Account = account });
        var outcomes = new List<string>();

        Facebook.PostOnWall(false, "", "hello", "http://x/", "n", "c", "d", "http://x/p.png", "", "", "", "", null,
            ok => outcomes.Add("post " + ok));
        Facebook.PostStory("won", new Dictionary<string, string> { ["arena"] = "3" },
            r => outcomes.Add("story " + (r.Error == null)));

        // When declined, both callbacks report failure, neither post reaches the API, and the log
        // names the missing permission once per call. When granted, the story also carries the
        // explicitly shared flag beside its own arena=3.
        Assert.Equal(["post " + granted, "story " + granted], outcomes);
        Assert.Equal(granted, Client.Calls.Contains("API POST /me/zarngame:won arena=3&fb:explicitly_shared=true"));
        Assert.Equal(granted, Client.Calls.Any(c => c.StartsWith("API POST /me/feed message=hello", StringComparison.Ordinal)));
        Assert.Equal(granted ? 0 : 2, Lines.Count(l => l.Contains("publish_actions wasn't granted")));
    }

    [Fact]
    public void AGraphPostAnsweredAsCancelledIsFalse()
    {
        var account = new FacebookAccount { Id = "1001", Name = "Ann Lee" };
        // Granted on purpose, so the false below can come only from the cancelled post and not
        // from a missing permission.
        account.Granted.Add(SocialInterfaceFacebook.PublishActions);
        Connect(new FacebookFixture { Account = account, PostCancelled = true });
        var outcomes = new List<bool>();

        Facebook.SendPostToFacebook(false, "", "m", "", "", "", "", "", "", outcomes.Add);

        Assert.Equal([false], outcomes);
        Assert.Contains(Lines, l => l.EndsWith("User did cancel facebook Post", StringComparison.Ordinal));
    }

    /// <summary>
    /// An empty id leaves the content id parameter out altogether instead of sending it blank.
    /// Success is sent as 1 or 0.
    /// </summary>
    [Theory]
    [InlineData("", false, "fb_content_type=unit,fb_search_string=tank,fb_success=0")]
    [InlineData("u7", true, "fb_content_type=unit,fb_content_id=u7,fb_search_string=tank,fb_success=1")]
    public void ASearchEventSendsTheContentIdOnlyWhenThereIsOne(string id, bool success, string parameters)
    {
        Facebook.LogSearchedEvent("unit", id, "tank", success);

        var (name, sum, sent) = Assert.Single(Client.AppEvents);
        Assert.Equal(("fb_mobile_search", 1f), (name, sum));
        Assert.Equal(parameters, string.Join(",", sent.Select(p => p.Key + "=" + p.Value)));
    }

    [Fact]
    public void WithoutAUsersServiceThePlayerLinkAddressIsNone() =>
        Assert.Null(Facebook.CreateFacebookToUserRequest(["1", "2"]));

    /// <summary>
    /// The two seconds given to Start are spent in ten waits of 0.2. Nine steps make 1.8 seconds
    /// and bring no answer; two more make 2.2 and bring false. The client stays uninitialised
    /// because Connect is not called.
    /// </summary>
    [Fact]
    public void TheConnectionProcessAnswersFalseAfterTenWaitsWhenTheClientNeverInitialises()
    {
        var answers = new List<bool>();
        new FacebookConnectionProcess().Start(answers.Add, 2f);

        _game.Step(0.2f, 9);
        Assert.Empty(answers);
        _game.Step(0.2f, 2);

        Assert.Equal([false], answers);
    }

    [Fact]
    public void TheConnectionProcessLogsInOnceTheClientIsReady()
    {
        // Auto-login is off so that Connect initialises the client without logging in, which
        // leaves the login itself to the process under test.
        _record.FacebookAutoLogin = false;
        Connect(new FacebookFixture { Account = Ann });
        var answers = new List<bool>();

        new FacebookConnectionProcess().Start(answers.Add, 2f);
        _game.Step(1f / 60f, 3);

        Assert.Equal([true], answers);
        Assert.True(Facebook.IsConnected());
    }
}
