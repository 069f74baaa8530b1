using System.Net;
using Framework.Core;
using Online;
using Online.Backend;
using Vexel;
using Vexel.Tests.Support;
using Zarn.App;
using Zarn.Platform;
using Zarn.Tests.content_build;

namespace Zarn.Tests.app;

/// <summary>The start-up brings a game to the backend its settings choose, or to the address named in its place.</summary>
public sealed class BackendStartUpTests : IClassFixture<ShippedContent>
{
    private readonly ShippedContent _content;

    public BackendStartUpTests(ShippedContent content) => _content = content;

    /// <summary>
    /// Hosting and joining both leave a usable backend, so both rows expect the online switch on;
    /// the failed start expects it off.
    /// </summary>
    public static TheoryData<BackendHostingRole, string, bool> Outcomes => new()
    {
        { BackendHostingRole.Hosting, "Hosting on 127.0.0.1:5999 (SQLite, /x/zarn-backend.db)", true },
        { BackendHostingRole.Joining, "Joining 127.0.0.1:5999", true },
        { BackendHostingRole.Failed, "Port 127.0.0.1:5999 is held by something that is not the backend", false },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void ABootedGameLogsHowItCameToItsBackendAndSetsTheOnlineSwitch(
        BackendHostingRole role,
        string line,
        bool online)
    {
        using var game = new BootedGame(_content.OutputRoot);
        var hosting = new ScriptedHosting(new BackendHostingOutcome(role, line, null));
        // The scripted hosting opens no socket, so nothing has to listen on this port; it must
        // merely come back in the recorded request.
        BackendStartUp.Override(game.Host.Engine, BackendEndpoint.Parse("http://127.0.0.1:5999/"));

        BackendStartUp.UseHosting(game.Host.Engine, hosting);

        game.Boot(untilMenu: true);

        var request = Assert.Single(hosting.Requests);
        // The override names an address alone. The application id stays the configured one, as
        // ANamedAddressKeepsTheConfiguredModeAndApplication checks on its own.
        Assert.Equal((IPAddress.Loopback, 5999, "zarn-backend", "prod"),
            (request.Address, request.Port, request.AppId, request.Env));
        // BootedGame makes a fresh data folder here, so the expected path is built from it.
        Assert.Equal(Path.Combine(game.DataFolder, "backend", "zarn-backend.db"), request.DatabaseFile);
        Assert.Contains(game.Host.Console.Lines, l => l.Message.Contains(BackendStartUp.LogPrefix + line));
        Assert.Equal(online, OnlineCore.OnlineEnabled);
    }

    [Fact]
    public void AnOfflineAddressAsksNothingAndLeavesTheSwitchOff()
    {
        using var game = new BootedGame(_content.OutputRoot);
        // Were the hosting asked after all, this successful outcome would turn the online switch
        // on, and the later assertions would fail as well.
        var hosting = new ScriptedHosting(new BackendHostingOutcome(BackendHostingRole.Hosting, "never", null));
        BackendStartUp.Override(game.Host.Engine, BackendEndpoint.Offline);

        BackendStartUp.UseHosting(game.Host.Engine, hosting);

        game.Boot(untilMenu: true);

        Assert.Empty(hosting.Requests);
        Assert.Contains(game.Host.Console.Lines, l => l.Message.Contains("[Backend] Offline"));
        Assert.False(OnlineCore.OnlineEnabled);
        Assert.Equal(("", ""), (OutsideServices.GeolocationUrl, OutsideServices.ProfanityFilterUrl));
    }

    // A host that begins the hosting ahead hands it over only for an equal request: worked out from the same file
    // and address, it must be the very request the booted start-up makes.
    [Fact]
    public void TheRequestWorkedOutAheadIsTheOneTheStartUpMakes()
    {
        using var game = new BootedGame(_content.OutputRoot);
        var hosting = new ScriptedHosting(new BackendHostingOutcome(BackendHostingRole.Hosting, "Hosting", null));
        var endpoint = BackendEndpoint.Parse("http://127.0.0.1:5999/");
        BackendStartUp.Override(game.Host.Engine, endpoint);
        BackendStartUp.UseHosting(game.Host.Engine, hosting);

        // Worked out before the boot, from the content root, data folder and address alone, so it
        // cannot lean on anything the start-up sets.
        var expected = BackendStartUp.ExpectedRequest(_content.OutputRoot, game.DataFolder, endpoint);
        game.Boot(untilMenu: true);

        Assert.NotNull(expected);
        // Single also proves that the start-up asked the hosting exactly once.
        Assert.Equal(Assert.Single(hosting.Requests), expected);
        Assert.Null(BackendStartUp.ExpectedRequest(_content.OutputRoot, game.DataFolder, BackendEndpoint.Offline));
    }

    // The tests' process names no backend by default, so each row names the configured address itself.
    [Theory]
    [InlineData("""{ "Backend": { "Mode": "Embedded", "AppId": "app" } }""", true)]
    [InlineData("""{ "Backend": { "Mode": "External", "AppId": "app" } }""", false)]
    [InlineData("""{ "Backend": { "Mode": "Embedded", "AppId": "app" }""", false)]
    [InlineData(null, false)]
    public void OnlyAReadableEmbeddedConfigurationIsWorkedOutAhead(string? configuration, bool expected)
    {
        string folder = Directory.CreateTempSubdirectory("zarn-expected-backend-").FullName;
        try
        {
            string file = Path.Combine(folder, SystemCore.ConfigFileName);
            // The null row writes no file and so covers a missing configuration; the third row's
            // text lacks its last closing brace and covers one that cannot be parsed.
            if (configuration != null) File.WriteAllText(file, configuration);

            var address = BackendEndpoint.Parse("http://127.0.0.1:5058");
            var request = BackendStartUp.ExpectedRequest(folder, "/data", address);

            Assert.Equal(expected, request != null);
            // Rows that expect no request end here; the finally block still deletes the folder.
            if (request == null) return;
            Assert.Equal(("app", 5058, Path.Combine("/data", "backend", "zarn-backend.db")),
                (request.AppId, request.Port, request.DatabaseFile));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ANamedAddressKeepsTheConfiguredModeAndApplication()
    {
        var configured = new BackendSettings { Mode = BackendHostingMode.Embedded, AppId = "app", Database = "db" };

        var named = BackendStartUp.Settings(configured, BackendEndpoint.Parse("http://127.0.0.1:7001"));
        var offline = BackendStartUp.Settings(configured, BackendEndpoint.Offline);

        Assert.Equal((BackendHostingMode.Embedded, "http://127.0.0.1:7001/", "app", "db"),
            (named.Mode, named.Url, named.AppId, named.Database));
        Assert.Equal(BackendHostingMode.Offline, offline.Mode);
        // No override must hand back the same settings instance, not an equal copy.
        Assert.Same(configured, BackendStartUp.Settings(configured, null));
    }

    [Theory]
    [InlineData("http://127.0.0.1:5058/", true)]
    [InlineData("http://localhost:5058/", true)]
    [InlineData("http://[::1]:5058/", true)]
    [InlineData("http://127.0.0.2/", true)]
    [InlineData("https://127.0.0.1:5058/", false)]
    [InlineData("http://10.0.0.1:5058/", false)]
    [InlineData("http://backend.example/", false)]
    [InlineData("not an address", false)]
    public void OnlyPlainHttpOnALoopbackAddressCanBeHostedInProcess(string url, bool loopback) =>
        Assert.Equal(loopback, BackendStartUp.TryLoopback(url, out _, out _));

    /// <summary>
    /// A null expectation stands for offline, which has no address, and an empty one for a text
    /// that Parse must refuse: no scheme, a scheme other than http or https, or a query. The other
    /// rows give the normalised address.
    /// </summary>
    [Theory]
    [InlineData("offline", null)]
    [InlineData("http://127.0.0.1:5058", "http://127.0.0.1:5058/")]
    [InlineData("https://backend.example/api/", "https://backend.example/api/")]
    [InlineData("127.0.0.1:5058", "")]
    [InlineData("ftp://127.0.0.1/", "")]
    [InlineData("http://127.0.0.1/?a=b", "")]
    public void ABackendSwitchIsOfflineOrAnHttpAddress(string text, string? url)
    {
        if (url == "")
        {
            // The message has to repeat the refused text, so that the user sees which value was
            // wrong.
            Assert.Contains(text, Assert.Throws<ArgumentException>(() => BackendEndpoint.Parse(text)).Message);
            return;
        }
        Assert.Equal(url, BackendEndpoint.Parse(text).Url?.AbsoluteUri);
    }

    /// <summary>Answers every request with one outcome at once, and keeps what it was asked.</summary>
    [Fact]
    public void TheCountryIsAskedOfTheBackendsStandInOnlyOnceItsStartHasEnded()
    {
        using var service = new RecordingHttpServer();
        // Paths other than the country's get a 404 but are still recorded, which is enough for the
        // list checked at the end.
        service.Answer = r => r.Target == "/outside/geo/json/"
            ? new ServerAnswer(200, """{"country_code":"fr"}"""u8.ToArray(), "application/json")
            : new ServerAnswer(404, []);
        using var game = new BootedGame(_content.OutputRoot);
        // Requests end inside their send, so the answer's frame is known.
        WebRequestSettings.For(game.Host.Engine).RunInline = true;
        var started = new TaskCompletionSource<BackendHostingOutcome>();
        BackendStartUp.Override(game.Host.Engine, BackendEndpoint.Parse(service.Url("/")));
        BackendStartUp.UseHosting(game.Host.Engine, new HeldHosting(started.Task));

        Main main = game.Boot();
        game.Host.StepUntil(() => QRUser.Instance != null, "the account holder");
        // Five frames with the start still pending give a premature request the chance to show
        // itself before the list is checked.
        game.Host.Step(1f / 60f, 5);
        Assert.Empty(service.Requests);
        started.SetResult(new BackendHostingOutcome(BackendHostingRole.Hosting, "Hosting", null));
        game.Host.StepUntil(() => main.HasGameStarted, "the start-up queue to reach its end");
        game.Host.Step();

        // The login's calls, the trusted clock's check and the legacy configuration's first fetch wait for the start
        // too, and go to the same address.
        string legacy = "/legacy/api/service-config/v1/" + new LegacySettings().ApplicationId;
        // Sorting takes the order of the calls out of the test, while comparing the whole list
        // makes an extra or repeated request fail it.
        Assert.Equal([legacy, "/outside/geo/json/", "/prod-auth-register", "/prod-time", "/prod-uuid"],
            service.Requests.Select(r => r.Target).Order(StringComparer.Ordinal));
        // The service answered "fr"; the player's data holds it in capitals.
        Assert.Equal("FR", QRUserData.Instance!.geolocalizedCountry);
        Assert.Equal(service.Url("/outside/profanity"), OutsideServices.ProfanityFilterUrl);
    }

    [Fact]
    public void ABackendThatFailedToStartStandsInForNoOutsideService()
    {
        using var service = new RecordingHttpServer();
        using var game = new BootedGame(_content.OutputRoot);
        WebRequestSettings.For(game.Host.Engine).RunInline = true;
        BackendStartUp.Override(game.Host.Engine, BackendEndpoint.Parse(service.Url("/")));
        // The recording server is running and reachable at the named address, so an empty request
        // list comes from the failed outcome and not from a dead address.
        BackendStartUp.UseHosting(game.Host.Engine,
            new ScriptedHosting(new BackendHostingOutcome(BackendHostingRole.Failed, "refused", null)));

        game.Boot(untilMenu: true);
        game.Host.Step();

        Assert.Empty(service.Requests);
        Assert.Equal(("", ""), (OutsideServices.GeolocationUrl, OutsideServices.ProfanityFilterUrl));
    }

    private sealed class HeldHosting(Task<BackendHostingOutcome> outcome) : IBackendHosting
    {
        /// <summary>
        /// Every call gets the same task, whatever the request; the cancellation token is not
        /// observed, so only the test ends the wait.
        /// </summary>
        public Task<BackendHostingOutcome> HostOrJoinAsync(BackendHostingRequest request, CancellationToken cancel) =>
            outcome;
    }

    private sealed class ScriptedHosting(BackendHostingOutcome outcome) : IBackendHosting
    {
        public List<BackendHostingRequest> Requests { get; } = [];

        public Task<BackendHostingOutcome> HostOrJoinAsync(BackendHostingRequest request, CancellationToken cancel)
        {
            // The lock keeps the list whole should calls come from several threads.
            lock (Requests) Requests.Add(request);
            return Task.FromResult(outcome);
        }
    }
}
