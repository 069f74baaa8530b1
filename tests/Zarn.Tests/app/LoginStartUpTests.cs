using Online;
using Online.Backend;
using Online.Tracking;
using Vexel;
using Zarn.App;
using Zarn.Tests.content_build;
using Zarn.Tests.online;

namespace Zarn.Tests.app;

/// <summary>
/// The start-up's login against the stand-in hosted in the test process: a first boot registers and logs in, gets
/// its tracking id and reports, and a second boot on the same data folder is the same player.
/// </summary>
public sealed class LoginStartUpTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly ShippedContent _content;
    // The stand-in's clock is a year ahead of the machine's, so a time taken from the device shows.
    private static readonly DateTimeOffset ServerNow = DateTimeOffset.UtcNow.AddYears(1);
    private readonly InProcessBackend _backend = InProcessBackend.Start(clock: new FixedClock(ServerNow));
    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-login-boot-").FullName;

    public LoginStartUpTests(ShippedContent content) => _content = content;

    public void Dispose()
    {
        _backend.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private int CallsTo(string function) => _backend.Calls.Count(c => c == "/prod-" + function);

    private BootedGame BootAgainstTheStandIn()
    {
        var game = new BootedGame(_content.OutputRoot, _folder);
        // Requests end inside their send, so the frames alone decide what has happened.
        WebRequestSettings.For(game.Host.Engine).RunInline = true;
        BackendStartUp.Override(game.Host.Engine, BackendEndpoint.Parse(_backend.Url));
        BackendStartUp.UseHosting(game.Host.Engine, new JoiningHosting());
        // A start on a device reaches its backend step past its first second of real time; the server clock does
        // not count a time fetched inside that second.
        game.Host.Step(1f / 60f, 90);
        game.Boot(untilMenu: true);
        game.Host.StepUntil(() => OnlineCore.LoggedIn && OnlineCore.Instance!.TrackingId != null,
            "the login and the tracking id");
        return game;
    }

    private static IEnumerable<string> Logins(BootedGame game) => game.Host.Console.Lines
        .Select(l => l.Message).Where(m => m.StartsWith("[Online] Logged in as ", StringComparison.Ordinal));

    [Fact]
    public void ABootLogsInReportsAndAnotherBootOnItsDataIsTheSamePlayer()
    {
        string profile;
        using (BootedGame first = BootAgainstTheStandIn())
        {
            profile = OnlineCore.Instance!.ProfileId!;
            OnlineCore.Instance.GetComponent<TrackingService>()!.ForceFlushEvents();
            first.Host.Step();

            Assert.Equal(["[Online] Logged in as " + profile], Logins(first));
            Assert.Equal(OnlineCore.Instance.TrackingId, Preferences.GetString("prod-TrackingId"));
            var stored = _backend.StoredEvents();
            Assert.Subset(stored.Select(e => e.Kind).ToHashSet(),
                new HashSet<string> { "RegisterIdentity", "ActiveIdentity", "GenerateIdentity" });
            Assert.All(stored, e => Assert.Equal((profile, OnlineCore.Instance.TrackingId), (e.ProfileId, e.UserId)));
            // Stamped by the expected server time: the fetched time plus the real time the game has run since.
            long server = ServerNow.ToUnixTimeMilliseconds();
            Assert.All(stored, e => Assert.InRange(e.CreationMs!.Value, server, server + 600_000));
        }

        using BootedGame second = BootAgainstTheStandIn();

        Assert.Equal(["[Online] Logged in as " + profile], Logins(second));
        Assert.Equal((1, 2, 1), (CallsTo("auth-register"), CallsTo("auth-login"), CallsTo("uuid")));
    }

    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }

    // The stand-in runs in the test process already: the start-up joins it.
    private sealed class JoiningHosting : IBackendHosting
    {
        public Task<BackendHostingOutcome> HostOrJoinAsync(BackendHostingRequest request, CancellationToken cancel) =>
            Task.FromResult(new BackendHostingOutcome(BackendHostingRole.Joining, "Joining the test's stand-in", null));
    }
}
