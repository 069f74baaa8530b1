/*
 * Drives the login pass of QRUser on frames of chosen length. Login opens a pass that ends when
 * the social interfaces have confirmed, or by force after sixty seconds of frame time, and the
 * achievements are loaded at its end. The tests follow it through IsLogging, the bundle ids
 * gathered in _raised and a count of one log line. The clock moves only when a test calls Step.
 */
using Framework.Core;
using Framework.Save;
using Framework.SocialManagement;
using Vexel;
using Zarn.Platform;

namespace Zarn.Tests.platform;

/// <summary>The account holder's connection pass on the driven clock, and its display name.</summary>
public sealed class QRUserTests : IDisposable
{
    /// <summary>
    /// Frame time is capped at this value, so Step(1f) counts as a full second. With a lower cap
    /// the second counts in these tests would no longer hold.
    /// </summary>
    private readonly GameHost _game = new(new EngineSettings { MaximumDeltaTime = 1f });
    private readonly List<string?> _raised = new();

    public QRUserTests()
    {
        new GameObject("Updater").AddComponent<SystemUpdaterComponent>();
        Log.Enabled = true;
        // Online is the default here; the test for the off state installs its own switch over this
        // one before it makes the user.
        QRUser.InstallOnlineSwitch(_game.Engine, static () => true);
        QRUser.OnSocialLoginDone += s => _raised.Add(((SocialInterface)s!).SocialBundleID);
        // A kept achievement shows when the pass hands the file to the achievements manager.
        new AchievementsSource().WriteAchievements([new Achievement { Id = "and5", PercentCompleted = 40d }]);
    }

    public void Dispose() => _game.Dispose();

    private IEnumerable<string> Lines => _game.Console.Lines.Select(l => l.Message);

    /// <summary>
    /// Counts log lines as the sign that the achievements were handed over, which is why the
    /// constructor turns logging on.
    /// </summary>
    private int AchievementLoads => Lines.Count(l => l.Contains("achievements in-progress/unlocked found"));

    [Fact]
    public void WhenEveryInterfaceConfirmsAtOnceThePassEndsInItsFrameAndGameCenterRaisesNothing()
    {
        QRUser user = QRUser.Instantiate();

        user.Login();
        // Login only opens the pass. Even when nothing has to be waited for, it takes a frame to
        // finish.
        Assert.True(user.IsLogging);
        _game.Step();

        Assert.True(user.IsInitialLoggingDone && !user.IsLogging);
        Assert.Equal([QRUser.FACEBOOK, QRUser.GOOGLE], _raised);
        Assert.Equal(1, AchievementLoads);
        Assert.Equal(40d, AchievementsManager.Instance.GetAchievement("and5")!.PercentCompleted);
        Assert.Contains(Lines,
            l => l.Contains("SocialLoginDone with ids:\nGameCenter:  - \nFacebook:  - \nGoogle:  - \nName: "));
    }

    [Fact]
    public void AnInterfaceThatNeverConfirmsIsConfirmedByForceAfterSixtySecondsOfFrameTime()
    {
        QRUser user = QRUser.Instantiate();
        // Has to be added before Login so that the pass waits for it.
        user.CreateSocialInterface<Silent>("Silent");

        user.Login();
        // 58 seconds are short of the limit and two more reach it. Facebook and Google confirmed
        // long before, so the forced "Silent" comes last in the list.
        _game.Step(1f, 58);
        Assert.True(user.IsLogging);
        Assert.Equal(0, AchievementLoads);
        _game.Step(1f, 2);

        Assert.True(user.IsInitialLoggingDone && !user.IsLogging);
        Assert.Equal([QRUser.FACEBOOK, QRUser.GOOGLE, "Silent"], _raised);
        Assert.Single(_game.Console.Lines, l => l.Kind == LogKind.Error
            && l.Message.Contains("Social network initialization timeout"));
        Assert.Equal(1, AchievementLoads);
    }

    [Fact]
    public void ASlowSignInHoldsThePassUntilItsAnswer()
    {
        // The answer takes five frames: after four the pass is still open, and after six it is
        // closed without a timeout error.
        DesktopPlayGames.Current.Fixture = new PlayGamesFixture { SignedIn = true, AnswerFrames = 5 };
        QRUser user = QRUser.Instantiate();

        user.Login();
        _game.Step(1f, 4);
        Assert.True(user.IsLogging);
        _game.Step(1f, 2);

        Assert.False(user.IsLogging);
        Assert.Equal([QRUser.FACEBOOK, QRUser.GOOGLE], _raised);
        Assert.DoesNotContain(_game.Console.Lines, l => l.Kind == LogKind.Error);
    }

    [Fact]
    public void ASignInAnsweredAfterTheCapIsConfirmedByForceAndHeardOnceMoreWhenItsAnswerComes()
    {
        // At one second a frame the answer comes after about 70 seconds, past the limit of 60. The
        // pass is therefore closed by force at 61, with Google raised once.
        DesktopPlayGames.Current.Fixture = new PlayGamesFixture { SignedIn = true, AnswerFrames = 70 };
        QRUser user = QRUser.Instantiate();

        user.Login();
        _game.Step(1f, 61);
        Assert.False(user.IsLogging);
        Assert.Equal([QRUser.FACEBOOK, QRUser.GOOGLE], _raised);
        _game.Step(1f, 10);

        // The late answer raises Google a second time, so listeners must cope with a repeat, but
        // the achievements are not loaded again.
        Assert.Equal([QRUser.FACEBOOK, QRUser.GOOGLE, QRUser.GOOGLE], _raised);
        Assert.Equal(1, AchievementLoads);
    }

    [Fact]
    public void WithTheOnlineSwitchOffNoInterfaceIsHeardOfButTheAchievementsStart()
    {
        QRUser.InstallOnlineSwitch(_game.Engine, static () => false);
        QRUser user = QRUser.Instantiate();

        user.Login();
        _game.Step();

        // The pass still completes when offline, because the achievements start from its end.
        Assert.Empty(_raised);
        Assert.True(user.IsInitialLoggingDone);
        Assert.Equal(1, AchievementLoads);
    }

    [Fact]
    public void ASecondLoginDuringAPassStartsNoSecondPass()
    {
        QRUser user = QRUser.Instantiate();
        // This interface keeps the pass open, so the second Login is certain to arrive during it.
        user.CreateSocialInterface<Silent>("Silent");

        user.Login();
        user.Login();
        _game.Step(1f, 61);

        // Matching the end of the line keeps the start message apart from the one that adds END.
        Assert.Single(Lines, l => l.EndsWith("Social Initialization", StringComparison.Ordinal));
        Assert.Single(Lines, l => l.EndsWith("Social Initialization END", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Ada", "Ann Lee", "Ada")]
    [InlineData(null, "Ann Lee", "Ann L.")]
    public void TheNameIsTheRecordsDisplayName(string? custom, string facebook, string expected)
    {
        GameLogicProvider.Instance.Install(new QRUserData { CustomName = custom, FacebookName = facebook });

        Assert.Equal(expected, QRUser.Instantiate().GetPlayerName());
    }

    [Fact]
    public void WithoutAnyNameTheDefaultIsSevenDigitsAndStableWithinTheRun()
    {
        GameLogicProvider.Instance.Install(new QRUserData());
        QRUser user = QRUser.Instantiate();

        string name = user.GetPlayerName();

        // The first digit is not 0, so the number lies between 1000000 and 9999999 and keeps its
        // seven digits.
        Assert.Matches("^[1-9][0-9]{6}$", name);
        Assert.Equal(name, user.GetPlayerName());
        Assert.Equal(name, QRUser.DefaultPlayerName);
    }

    [Fact]
    public void InterfacesAreFoundByTheirExactBundleId()
    {
        QRUser user = QRUser.Instantiate();

        Assert.Same(QRUser.Facebook, user.GetSocialInterface("Facebook"));
        Assert.Same(QRUser.GooglePlay, user.GetSocialInterface("Google"));
        // The comparison is case-sensitive, and Google's id is "Google", not the property name
        // GooglePlay.
        Assert.Null(user.GetSocialInterface("facebook"));
        Assert.Null(user.GetSocialInterface("GooglePlay"));
        Assert.Equal([QRUser.GAMECENTER, QRUser.FACEBOOK, QRUser.GOOGLE],
            user.SocialInterfaces.Select(s => s.SocialBundleID));
        Assert.Throws<NotImplementedException>(() => QRUser.GameCenter!.ShowInterface());
    }

    /// <summary>
    /// Does nothing on connect and so never confirms, which leaves the time limit as the one way to
    /// end its pass.
    /// </summary>
    private sealed class Silent : SocialInterface
    {
        public override void ConnectToServiceImpl()
        {
        }
    }
}
