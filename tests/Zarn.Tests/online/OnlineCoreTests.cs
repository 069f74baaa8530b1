using Online;
using Vexel;
using Zarn.App;
using Zarn.Tests.app;
using Zarn.Tests.content_build;

namespace Zarn.Tests.online;

/// <summary>The online object at start-up, and what the core's availability tests say before and after it.</summary>
public sealed class OnlineCoreTests : IClassFixture<ShippedContent>
{
    private readonly ShippedContent _content;

    public OnlineCoreTests(ShippedContent content) => _content = content;

    [Fact]
    public void AStartedGameHasItsOnlineObjectWithTheCoreAndLogsItsStartOnce()
    {
        using var game = new BootedGame(_content.OutputRoot);
        BackendStartUp.Override(game.Host.Engine, BackendEndpoint.Offline);

        game.Boot(untilMenu: true);

        OnlineCore core = Assert.IsType<OnlineCore>(OnlineCore.Instance);
        Assert.Same(core, core.gameObject.GetComponents<Component>().OfType<Behaviour>().First());
        Assert.Equal(1, game.Host.Console.Lines.Count(l => l.Message == "[Online] Starting online with env: prod"));
        Assert.Contains(game.Host.Console.Lines, l => l.Message == MessagePackProtocol.InstallLine);
        Assert.False(OnlineCore.Available);
    }

    public static TheoryData<string, bool, bool, string?, bool, bool> Availability => new()
    {
        { "online off", false, true, "token", false, false },
        { "before the core exists", true, false, null, false, false },
        { "an empty token", true, true, "", true, false },
        { "no token", true, true, null, true, false },
        { "logged in", true, true, "token", true, true },
    };

    [Theory]
    [MemberData(nameof(Availability))]
    public void AvailabilityLooksAtTheSwitchAndTheCoreAndLoginAtTheTokenToo(
        string why, bool online, bool core, string? token, bool available, bool loggedIn)
    {
        using var host = new EngineHost();
        if (core) TestOnline.Core("p1").AuthToken = token;
        OnlineCore.OnlineEnabled = online;
        int ran = 0;

        OnlineCore.IfAvailable(() => ran++);
        string? id = OnlineCore.IfAvailable(() => OnlineCore.Instance!.ProfileId);

        Assert.True((available, loggedIn) == (OnlineCore.Available, OnlineCore.LoggedIn), why);
        Assert.Equal((available ? 1 : 0, available ? "p1" : null), (ran, id));
    }

    [Fact]
    public void ServicesAreAvailableWithTheSwitchAndTheirInstanceAloneOnePerWorld()
    {
        using (var other = new EngineHost())
        {
            TestOnline.Add<ProbeService>();
            Assert.True(ProbeService.Available);
        }
        using var host = new EngineHost();
        Assert.False(ProbeService.Available);
        Assert.Null(ProbeService.IfAvailable(() => "called"));

        ProbeService probe = new GameObject("Bare").AddComponent<ProbeService>();
        host.Step();

        Assert.Same(probe, ProbeService.Instance);
        Assert.Null(OnlineCore.Instance);
        Assert.Equal("called", ProbeService.IfAvailable(() => "called"));
        OnlineCore.OnlineEnabled = false;
        Assert.False(ProbeService.Available);
    }

    [Fact]
    public void PlayerPreferencesHoldTheMessageAsJsonAndReadItBack()
    {
        using var host = new EngineHost();
        var identities = new IdentitiesSave
        {
            Identities = new() { ["p1"] = new IdentityBundle { ProfileId = "p1", AccountToken = "a" } },
        };

        ProbeService.WritePref("frame-test-identities", identities);

        Assert.Equal("""{"Identities":{"p1":{"ProfileId":"p1","AccountToken":"a"}}}""", Preferences.GetString("frame-test-identities"));
        Assert.Equal("a", ProbeService.ReadPref<IdentitiesSave>("frame-test-identities")!.Identities!["p1"].AccountToken);
        Assert.Null(ProbeService.ReadPref<IdentitiesSave>("frame-test-absent"));
        Preferences.SetString("frame-test-broken", "{\"Identities\":");
        Assert.Null(ProbeService.ReadPref<IdentitiesSave>("frame-test-broken"));
        Preferences.DeleteKey("frame-test-identities");
        Preferences.DeleteKey("frame-test-broken");
    }
}
