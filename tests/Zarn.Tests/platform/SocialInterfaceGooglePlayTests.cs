/*
 * Drives the Google Play sign-in through QRUser against a desktop platform whose answers come from
 * a PlayGamesFixture. The constructor builds a host, a bare account record and the user, and
 * collects callbacks, confirmed logins and tracked events in lists. A test then sets the record
 * and the fixture, calls into the interface or changes the platform from outside, and steps frames
 * where the answer is delayed. The results are read from the record, the lists, the console and
 * the call logs of the platform and the plug-in.
 */
using Framework.Core;
using Framework.Save;
using Vexel;
using Zarn.Platform;

namespace Zarn.Tests.platform;

/// <summary>The Google Play interface against the desktop's Play Games and native plug-in stand-ins.</summary>
public sealed class SocialInterfaceGooglePlayTests : IDisposable
{
    /// <summary>
    /// The ten values all differ, so a property filled from the wrong field fails the comparison,
    /// and the fractions are exact in binary, so no tolerance is needed.
    /// </summary>
    private static readonly PlayGamesStats Stats = new(12.5f, 0.25f, 3, 2, 40, 0.5f, 0.75f, 0.125f, 0.0625f, 9.5f);

    private readonly GameHost _game = new(new EngineSettings { MaximumDeltaTime = 1f });
    /// <summary>
    /// Auto-login starts on, because Authenticate goes on to the platform only then; the test of
    /// the refusal turns it off first.
    /// </summary>
    private readonly QRUserData _record = new() { GooglePlayAutoLogin = true };
    private readonly List<(bool, string)> _callbacks = new();
    private readonly List<string?> _confirmed = new();
    private readonly List<(string Name, IReadOnlyDictionary<string, object?> Properties)> _events = new();

    public SocialInterfaceGooglePlayTests()
    {
        new GameObject("Updater").AddComponent<SystemUpdaterComponent>();
        Log.Enabled = true;
        GameLogicProvider.Instance.Install(_record);
        QRUser.InstallOnlineSwitch(_game.Engine, static () => true);
        // Both events are subscribed before QRUser is instantiated, so anything raised while it is
        // being created is recorded as well.
        QRUser.OnSocialLoginDone += s => _confirmed.Add(((SocialInterface)s!).SocialBundleID);
        TrackingManager.EventLogged += (name, properties) => _events.Add((name, properties));
        QRUser.Instantiate();
    }

    public void Dispose() => _game.Dispose();

    private static SocialInterfaceGooglePlay Google => QRUser.GooglePlay!;

    private static DesktopPlayGames Platform => DesktopPlayGames.Current;

    /// <summary>
    /// Counted by bundle id, because the event hands over whichever interface has finished and a
    /// confirmation of another one must not count here.
    /// </summary>
    private int GoogleConfirms => _confirmed.Count(id => id == QRUser.GOOGLE);

    private void Remember(bool success, string message) => _callbacks.Add((success, message));

    [Fact]
    public void WithAutoLoginOffTheCallbackHearsTheRefusalAndTheAttemptIsConfirmedWithoutAsking()
    {
        _record.GooglePlayAutoLogin = false;

        // No frame is stepped before the checks, so both the refusal and the confirmation have to
        // come from inside this call.
        Google.Authenticate(Remember);

        Assert.Equal([(false, SocialInterfaceGooglePlay.NoAutoLoginMessage)], _callbacks);
        Assert.Equal(1, GoogleConfirms);
        Assert.Empty(Platform.Calls);
        Assert.False(Google.IsInitialized());
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    [InlineData(false, 3)]
    public void EverySignInAttemptEndsInOneConfirmationWhenItsAnswerComes(bool accepted, int answerFrames)
    {
        Platform.Fixture = new PlayGamesFixture
        {
            SignedIn = accepted, Id = "g-7", Name = "Gale", AnswerFrames = answerFrames,
        };

        Google.Authenticate(Remember);
        if (answerFrames > 0)
        {
            // With AnswerFrames = 3 this runs 2 frames, one short of the answer, so a confirmation
            // here would be premature.
            _game.Step(1f / 60f, answerFrames - 1);
            Assert.Equal(0, GoogleConfirms);
        }
        // Runs past the answer (5 more frames for 3, 2 for 0), so that a second confirmation would
        // also have time to show up.
        _game.Step(1f / 60f, answerFrames + 2);

        Assert.Equal(1, GoogleConfirms);
        // Single throws on none or several, so this also checks that the callback was heard
        // exactly once.
        Assert.Equal(accepted, _callbacks.Single().Item1);
        Assert.Equal((accepted ? "g-7" : "", accepted ? "Gale" : ""), (Google.GetUserId(), Google.GetUserName()));
        // True after a refusal too: being initialised says that the platform was set up, not that
        // a player is signed in.
        Assert.True(Google.IsInitialized() && Platform.DebugLogEnabled);
        // A refusal leaves the flag: the sign-in is tried again at the next start.
        Assert.True(_record.GooglePlayAutoLogin);
    }

    [Fact]
    public void APlayerAlreadySignedInGetsNoCallbackAndNoConfirmation()
    {
        Platform.Fixture = new PlayGamesFixture { SignedIn = true, Name = "Gale" };
        Google.SignIn();
        // Drops what the preparing sign-in confirmed, so the check below sees only what
        // Authenticate adds.
        _confirmed.Clear();

        Google.Authenticate(Remember);

        Assert.Empty(_callbacks);
        Assert.Empty(_confirmed);
        // The empty lists alone would also fit a call that did nothing; this line shows that the
        // success path was taken.
        Assert.Contains(_game.Console.Lines, l => l.Message.EndsWith("Authenticate END success", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null, "Gale")]
    [InlineData("Ada", "Ada")]
    public void ASignInKeepsThePlatformNameAndGivesItToAnAccountWithoutACustomName(string? custom, string expected)
    {
        // The platform name is stored in both cases, but it fills CustomName only when that is
        // null: "Ada" stays, null becomes "Gale".
        _record.CustomName = custom;
        Platform.Fixture = new PlayGamesFixture { SignedIn = true, Name = "Gale" };

        Google.SignIn();

        Assert.Equal(("Gale", expected), (_record.GooglePlayName, _record.CustomName));
    }

    [Fact]
    public void TheStatisticsEventCarriesItsTenProperties()
    {
        Platform.Fixture = new PlayGamesFixture { SignedIn = true, Stats = Stats };

        Google.SignIn();

        var (name, properties) = Assert.Single(_events);
        Assert.Equal("GooglePlayStats", name);
        Assert.Equal(new Dictionary<string, object?>
        {
            ["AvgSessonLength"] = 12.5f, ["ChurnProbability"] = 0.25f, ["DaysSinceLastPlayed"] = 3,
            ["NumberOfPurchases"] = 2, ["NumberOfSessions"] = 40, ["SessPercentile"] = 0.5f,
            ["SpendPercentile"] = 0.75f, ["SpendProbability"] = 0.125f, ["HighSpenderProbability"] = 0.0625f,
            ["TotalSpendNext28Days"] = 9.5f,
        }, properties);
    }

    [Fact]
    public void StatisticsThatAreNotValidGiveOnlyATrace()
    {
        // Without Stats in the fixture the request itself still reports Success, so the validity
        // of the statistics has to be checked apart from the status.
        Platform.Fixture = new PlayGamesFixture { SignedIn = true };

        Google.SignIn();

        Assert.Empty(_events);
        Assert.Contains(_game.Console.Lines, l => l.Message.Contains("invalid player stats: Success"));
    }

    [Theory]
    [InlineData(null, DesktopNativePlugin.AllZeroId, DesktopNativePlugin.AllZeroId)]
    [InlineData("ad-real", DesktopNativePlugin.AllZeroId, "ad-real")]
    [InlineData(DesktopNativePlugin.AllZeroId, "ad-new", "ad-new")]
    [InlineData("ad-real", "ad-new", "ad-new")]
    [InlineData("ad-real", "", "ad-real")]
    public void TheAdvertisingIdIsKeptByTheAllZeroRule(string? stored, string answered, string expected)
    {
        // A new id replaces the stored one, but neither AllZeroId nor an empty answer does:
        // "ad-real" survives both and gives way to "ad-new". AllZeroId is kept only when nothing
        // was stored.
        _record.AdvertisingId = stored;

        Google.OnAndroidAdIDSuccess(answered);

        Assert.Equal(expected, _record.AdvertisingId);
    }

    [Theory]
    [InlineData("", DesktopNativePlugin.AllZeroId)]
    [InlineData("ad-42", "ad-42")]
    public void EverySignInAnswerAsksThePluginForTheAdvertisingId(string fixtureId, string expected)
    {
        // SignedIn stays at its default of false, so the plug-in is seen to be asked after a
        // refused sign-in as well.
        Platform.Fixture = new PlayGamesFixture { AdvertisingId = fixtureId };

        Google.SignIn();

        string plugin = SystemCore.config.NativePluginClass;
        // The whole call log is compared, so the instance and the device info must come before the
        // id, and nothing earlier may have touched the plug-in.
        Assert.Equal([plugin + ".getInstance", plugin + ".initDeviceInfo", plugin + ".getAdvertisingId"],
            DesktopNativePlugin.Current.Calls);
        Assert.Equal(expected, _record.AdvertisingId);
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void APauseNoticesASignOutMadeOutsideTheGame(bool signedInBefore, bool signedInAfter, bool autoLoginAfter)
    {
        var outside = new List<(bool, string)>();
        SocialInterfaceGooglePlay.LoginCallback = (ok, message) => outside.Add((ok, message));
        if (signedInBefore) Platform.SignInFromOutside();

        _game.Engine.SetPaused(true);
        _game.Step(1f / 60f, 3);
        // The platform changes while the engine is paused, without a call to the interface. Only
        // signed in before and signed out after turns auto-login off and reports to LoginCallback.
        if (signedInAfter) Platform.SignInFromOutside();
        else Platform.SignOutFromOutside();
        _game.Engine.SetPaused(false);
        _game.Step(1f / 60f, 3);

        Assert.Equal(autoLoginAfter, _record.GooglePlayAutoLogin);
        Assert.Equal(autoLoginAfter ? [] : [(false, SocialInterfaceGooglePlay.OutsideSignOutMessage)], outside);
    }

    [Fact]
    public void LeavingTheAchievementsScreenSignedOutTurnsTheSignInAtStartOff()
    {
        Platform.Fixture = new PlayGamesFixture { SignedIn = true, AnswerFrames = 2 };
        QRUser.Instance!.ShowSocialInterface();
        // Nobody is signed in at first; 4 frames cover the 2-frame answer, after which the
        // achievements are shown for the first time.
        _game.Step(1f / 60f, 4);
        Assert.True(_record.GooglePlayAutoLogin);

        QRUser.Instance.ShowSocialInterface();
        // Signed out before any frame runs, so the change falls within the time the screen is up.
        Platform.SignOutFromOutside();
        _game.Step(1f / 60f, 4);

        Assert.Equal(2, Platform.Calls.Count(c => c == nameof(DesktopPlayGames.ShowAchievementsUI)));
        Assert.False(_record.GooglePlayAutoLogin);
    }

    [Theory]
    [InlineData("""{"signedIn": true, "name": "Gale", "id": "g-7", "answerFrames": 2, "advertisingId": "ad-1"}""",
        true, "Gale", 2)]
    [InlineData("""{"signedIn": tru""", false, "", 0)]
    [InlineData(null, false, "", 0)]
    public void TheFixtureFileGivesTheAnswersAndAnUnreadableOrMissingOneTheSignedOutDefault(
        string? text,
        bool signedIn,
        string name,
        int frames)
    {
        // The unique name keeps parallel runs apart and makes sure that the file is really missing
        // in the null case.
        string path = Path.Combine(Path.GetTempPath(), "zarn-playgames-" + Guid.NewGuid().ToString("N") + ".json");
        if (text != null) File.WriteAllText(path, text);
        try
        {
            PlayGamesFixture fixture = PlayGamesFixture.Read(path);

            Assert.Equal((signedIn, name, frames), (fixture.SignedIn, fixture.Name, fixture.AnswerFrames));
            // True only for the cut-off text; a null text compares as false, so a missing file has
            // to give the default without a warning.
            Assert.Equal(text?.EndsWith("tru", StringComparison.Ordinal) == true,
                _game.Console.Lines.Any(l => l.Kind == LogKind.Warning && l.Message.Contains("Play Games fixture")));
        }
        finally
        {
            // Delete does not throw when the file does not exist, so the null case needs no check
            // of its own.
            File.Delete(path);
        }
    }
}
