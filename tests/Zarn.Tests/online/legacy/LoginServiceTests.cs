/*
 * Exercises the login service frame by frame: OnSaveLoaded gives it an identity, Frame lets it
 * decide and send, and the test answers the waiting call and runs another frame to see the
 * outcome. The service under test gets its Update only from Frame, so stepping the rig alone moves
 * the clock and the running coroutines without a new decision. Delays are counted in frames of 250
 * ms. Outcomes are read from LoginDone, LoggedIn, the transport's calls, the log and the static
 * auth token.
 */
using System.Text.RegularExpressions;
using Online.Legacy;
using Quorbel.Logging;

namespace Zarn.Tests.online.legacy;

/// <summary>
/// The legacy login on the driven host clock against the fake transport: when it refreshes, what it sends, and
/// what each answer leads to. Each test drives a login service of its own beside the host's.
/// </summary>
public sealed partial class LoginServiceTests : IDisposable
{
    private const string Id = "0b4e7c1a-2d3f-4a5b-8c6d-7e8f9a0b1c2d";

    /// <summary>
    /// The rig sets no secrets unless they are given, and without the login salt no login is sent.
    /// </summary>
    private readonly LegacyRig _rig = new(secrets: IdentityFiles.Secrets);
    private readonly LoginService _login;
    private readonly List<LoginInfo> _done = new();

    public LoginServiceTests()
    {
        _rig.Step();
        _login = new LoginService(LegacyRig.AppId, _rig.Host, waitSocialLogins: true);
        _login.LoginDone += _done.Add;
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Expirations are set relative to the host's clock, which moves only with the frames, so the
    /// real time a test takes does not matter.
    /// </summary>
    private static DateTime Now => OnlineBehaviour.BestGuessUtcTime;

    /// <summary>
    /// Answered calls stay in the transport's list, so this counts the logins sent since the start
    /// and not just the open ones.
    /// </summary>
    private IEnumerable<FakeCall> LoginCalls => _rig.Transport.Calls.Where(c => c.Request.Url!.EndsWith("/session/auto"));

    private void Frame(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            // The rig steps first, so an answer given between two frames is handled before the
            // service decides again.
            _rig.Step();
            _login.Update();
        }
    }

    /// <summary>
    /// Without an expiry the identity has no token either, so it can at best be used to ask for a
    /// login, not be reused as one.
    /// </summary>
    private static OnlineSaveBundle Saved(string? profileId, DateTime? expires = null) => new()
    {
        lastLoginInfo = new LoginInfo
        {
            profileId = profileId, token = expires == null ? null : "saved",
            expirationTime = expires == null ? 0 : new DateTimeOffset(expires.Value).ToUnixTimeMilliseconds(),
        },
    };

    private static byte[] LoginAnswer(string? profileId, string? token, DateTime expires) =>
        LegacyCoding.Pack(new ServerResponse<LoginInfo>
        {
            successful = true,
            data = new LoginInfo
            {
                profileId = profileId, token = token, expirationTime = new DateTimeOffset(expires).ToUnixTimeMilliseconds(),
            },
        });

    // The identity with a profile id, then the first frame's automatic login answered as given.
    private void LogInAnswered(long status, byte[]? body)
    {
        // The first frame must send exactly one login, or Single throws; the second one handles
        // the answer.
        _login.OnSaveLoaded(Saved(Id));
        Frame();
        LoginCalls.Single().Answer(status, body);
        Frame();
    }

    private void LogIn(DateTime expires) => LogInAnswered(200, LoginAnswer(Id, "tk", expires));

    public enum Situation
    {
        /// <summary>
        /// This value has no case in the switch below: leaving out OnSaveLoaded is the situation.
        /// </summary>
        NoIdentityLoaded,
        NextTryAhead,
        LoginInFlight,
        NoLogin,
        LoginOlderThanAnHour,
        TokenExpiringWithin20Minutes,
        LoginWithin200Seconds,
    }

    [Theory]
    [InlineData(Situation.NoIdentityLoaded, false)]
    [InlineData(Situation.NextTryAhead, false)]
    [InlineData(Situation.LoginInFlight, false)]
    [InlineData(Situation.NoLogin, true)]
    [InlineData(Situation.LoginOlderThanAnHour, true)]
    [InlineData(Situation.TokenExpiringWithin20Minutes, true)]
    [InlineData(Situation.LoginWithin200Seconds, false)]
    public void TheRefreshDecision(Situation situation, bool refresh)
    {
        switch (situation)
        {
            case Situation.NextTryAhead:
                _login.OnSaveLoaded(Saved(null));
                // With no profile id the attempt cannot log in and only sets the time of the next
                // try, which then holds the refresh back.
                _rig.Host!.StartCoroutine(_login.AutoLogin());
                break;
            case Situation.LoginInFlight:
                _login.OnSaveLoaded(Saved(Id));
                // The call is left unanswered, and three more frames do not send a second one.
                Frame(4);
                Assert.Single(LoginCalls);
                break;
            case Situation.NoLogin:
                _login.OnSaveLoaded(Saved(null));
                break;
            case Situation.LoginOlderThanAnHour:
                // Two days of validity keep the expiry rule out of play, so only the age of the
                // login can ask for the refresh. The delay divided by 250 gives its frames, and
                // one more goes past it.
                LogIn(Now.AddDays(2));
                _rig.Step((int)(LoginService.LOGIN_REFRESH_DELAY_IN_MILLIS / 250) + 1);
                break;
            case Situation.TokenExpiringWithin20Minutes:
                // 801 frames are 200.25 s, which leaves about 17 min 40 s of the 21 minutes. That
                // is under the limit of 20, and the login is just old enough for the expiry to
                // count.
                LogIn(Now.AddMinutes(21));
                _rig.Step(200 * 4 + 1);
                break;
            case Situation.LoginWithin200Seconds:
                // 798 frames are 199.5 s, so the token of one minute has already run out. Even so
                // no refresh is due, because a login younger than 200 s is left alone.
                LogIn(Now.AddMinutes(1));
                _rig.Step(200 * 4 - 2);
                break;
        }

        Assert.Equal(refresh, _login.ShouldRefreshLogin());
        if (situation == Situation.TokenExpiringWithin20Minutes)
        {
            Assert.Contains(_rig.Log.At(Logger.LEVEL_INFO), l => l.StartsWith("Login about to expire", StringComparison.Ordinal));
        }
    }

    [Theory]
    [InlineData(31, true)]
    [InlineData(29, false)]
    public void ASavedTokenIsReusedOnlyWhenItHasMoreThanThirtyMinutesLeft(int minutes, bool reused)
    {
        // The frame that follows takes a quarter second off, so the rows test 30:59.75 and
        // 28:59.75 against the limit of thirty minutes.
        _login.OnSaveLoaded(Saved(Id, Now.AddMinutes(minutes)));
        Frame();

        Assert.Equal(reused, _login.LoggedIn);
        Assert.Equal(reused ? 1 : 0, _done.Count);
        Assert.Equal(reused ? 0 : 1, LoginCalls.Count());
        if (reused) Assert.Equal("saved", Online.Legacy.WebRequest.AuthToken);
    }

    [Fact]
    public void TheLoginBodyHoldsExactlyTheProfileCredentialAndTheAnswerLogsInAndPings()
    {
        _login.OnSaveLoaded(Saved(Id));
        Frame();
        var call = LoginCalls.Single();
        var body = new AutoCredentials();
        LegacyCoding.Unpack(call.Request.Body, body);

        var credential = Assert.Single(body.domainsCredentials);
        // The password field stays null; what proves the identity is the hash in auth.
        Assert.Equal(("profile", Id, (string?)null), (credential.domain, credential.identifier, credential.password));
        Assert.Matches(LowerHex32(), credential.auth);
        Assert.Equal((LegacyRig.AppId, "1.0"), (body.appId, body.appVersion));
        // The login itself carries no token. The ping further down carries the new one, so the
        // token must be set before the ping is sent.
        Assert.Null(call.Header("Authorization"));

        call.Answer(200, LoginAnswer(Id, "fresh", Now.AddDays(1)));
        Frame();

        Assert.Equal("fresh", Assert.Single(_done).token);
        Assert.Equal("fresh", Online.Legacy.WebRequest.AuthToken);
        var ping = Assert.Single(_rig.Transport.Calls, c => c.Request.Url!.EndsWith("/presence/ping"));
        Assert.Equal("fresh", ping.Header("Authorization"));
        var names = new PresenceQuery();
        LegacyCoding.Unpack(ping.Request.Body, names);
        Assert.Equal([LegacyRig.AppId + ":" + Id], names.names!);
        Assert.Contains("Login done as 0b4e7c1a…", _rig.Log.At(Logger.LEVEL_INFO));
    }

    [Fact]
    public void TheCredentialIsTheLowerHexMd5OfTheIdAndTheSalt()
    {
        // The id a followed by the salt bc gives abc, whose MD5 is the well-known test value
        // below. The salt before the id would hash bca and fail.
        OnlineBehaviour.Secrets = new LegacySecrets("bc", null, null);

        Assert.Equal("9098b617171e5464c43a69093fed6963", DomainCredentials.HashPassword("a"));
        Assert.Equal(DomainCredentials.HashPassword("a"), new DomainCredentials("profile", "a").auth);
    }

    // Without a kept profile id the service looks again every half second while the social logins may come, and
    // once their wait of ten minutes from boot is over it turns to registering; no login is sent either way.
    [Theory]
    [InlineData(30, false)]
    [InlineData(610, true)]
    public void WithNothingToLogInWithTheServiceLooksEveryHalfSecondThenRegisters(int seconds, bool registers)
    {
        _login.OnSaveLoaded(Saved(null));
        // 30 s are 120 frames, and 610 s are 2440, ten seconds past the end of the wait.
        Frame((int)(seconds / LegacyRig.Frame));

        if (!registers)
        {
            // Looks fall on every second frame: 1, 3 and so on to 119. After frame 120 the last
            // look is one frame old, so 250 of its 500 ms remain.
            Assert.Equal(OnlineBehaviour.TimeInMillis + 500 - (long)(LegacyRig.Frame * 1000), _login.NextTry);
        }
        Assert.Empty(LoginCalls);
        Assert.Equal(registers, _rig.Log.Lines.Any(l =>
            l.Text == "Register new user because we dont have anything to login with"));
    }

    [Fact]
    public void AForbiddenLoginWithAKnownIdLogsThreeLinesAndARegistrationThatSendsNothing()
    {
        LogInAnswered(403, "registration closed"u8.ToArray());
        // One more frame gives the registration the chance to send something before the log and
        // the calls are read.
        Frame();

        var lines = _rig.Log.Lines.Select(l => l.Text).ToList();
        int warning = lines.FindIndex(l => l.StartsWith("Login Failed with code 403", StringComparison.Ordinal));
        Assert.True(warning >= 0);
        // The transport's own lines may fall in between, so they are filtered out and only the
        // order of the login's lines is checked.
        Assert.Equal(
            ["We failed login despite having a profileId: 0b4e7c1a…... WTF ?",
                "Registering new user because the server denied login with the info we had",
                "endpoint, save or social logins not available yet"],
            lines.Skip(warning + 1).Where(l => !l.StartsWith("Request ", StringComparison.Ordinal)
                && !l.StartsWith("Sending ", StringComparison.Ordinal)).Take(3));
        Assert.Single(LoginCalls);
        Assert.DoesNotContain(_rig.Transport.Calls, c => c.Request.Url!.EndsWith("/user", StringComparison.Ordinal));
    }

    /// <summary>
    /// xUnit builds these rows outside the test's instance, so they must not depend on the rig's
    /// clock; hence the fixed date. The body 0xC3 is a lone MessagePack true, valid in itself but
    /// no envelope.
    /// </summary>
    public static TheoryData<string, long, byte[], string> UnusableAnswers => new()
    {
        { "no token", 200, LoginAnswer(Id, null, new DateTime(2031, 1, 1)),
            "Login was OK but some expected response fields were missing" },
        { "not a login", 200, [0xC3], "Login was OK but could not deserialize the data" },
        { "a server failure", 500, "boom"u8.ToArray(),
            "We are stuck because we have an unexpected response from server on login" },
    };

    [Theory]
    [MemberData(nameof(UnusableAnswers))]
    public void AnUnusableAnswerLogsWhyRaisesNothingAndTheNextTryComesAMinuteLater(string row, long status,
        byte[] body, string error)
    {
        LogInAnswered(status, body);

        Assert.True(_rig.Errors.Contains(error), row);
        Assert.Empty(_done);
        Assert.False(_login.LoggedIn);
        // Counted from the frame that handled the answer, 238 frames are 59.5 s and still show one
        // call. The two frames after them reach 60 s and bring the second.
        Frame(60 * 4 - 2);
        Assert.Single(LoginCalls);
        Frame(2);
        Assert.Equal(2, LoginCalls.Count());
    }

    [Fact]
    public void WithoutASaltNothingIsSent()
    {
        // The copy changes the salt alone. It must be set before the identity is loaded, because
        // the next frame would already send a login.
        OnlineBehaviour.Secrets = IdentityFiles.Secrets with { LoginSalt = null };

        _login.OnSaveLoaded(Saved(Id));
        Frame(4 * 40);

        Assert.Empty(LoginCalls);
        Assert.False(_login.LoggedIn);
        Assert.Contains("login salt setting missing; can't login", _rig.Errors);
    }

    [Fact]
    public void AnExpirationOfZeroIsTheEpochAndCountsAsExpiring()
    {
        var login = new LoginInfo { profileId = Id, token = "t", expirationTime = 0 };

        Assert.Equal(DateTime.UnixEpoch, login.Expiration);
        _login.OnSaveLoaded(new OnlineSaveBundle { lastLoginInfo = login });
        // No frame has run, so this checks the loading itself: a token is present, yet its expiry
        // in 1970 keeps it from being taken as a login.
        Assert.False(_login.LoggedIn);
    }

    /// <summary>
    /// The source generator supplies the body, which is why this method and the class are partial.
    /// </summary>
    [GeneratedRegex("^[0-9a-f]{32}$")]
    private static partial Regex LowerHex32();
}
