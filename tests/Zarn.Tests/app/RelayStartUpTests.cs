/*
 * Covers how start-up chooses its relay, from the whole boot down to the parsing of an endpoint.
 * One test boots a game with or without an endpoint override and looks at the match manager's
 * relay; the others call RelayStartUp.Settings and RelayEndpoint.Parse directly and need no game.
 * The override is tied to one engine, so it has to be given after the game is created and before
 * it boots.
 */
using System.Net;
using System.Net.Sockets;
using Online.Match;
using Zarn.App;
using Zarn.Battle.Flow;
using Zarn.Relay;
using Zarn.Tests.content_build;

namespace Zarn.Tests.app;

/// <summary>The start-up attaches the match manager to the configured relay, or to the endpoint named in its place.</summary>
public sealed class RelayStartUpTests : IClassFixture<ShippedContent>
{
    private readonly ShippedContent _content;

    public RelayStartUpTests(ShippedContent content) => _content = content;

    /// <summary>
    /// Binding to port 0 makes the system pick an unused UDP port, which is then read back from the
    /// socket. The socket closes on return, so nothing reserves the port for the caller.
    /// </summary>
    internal static int FreePort()
    {
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABootedGameWaitsInTheLobbyOfTheNamedRelayAndIsOfflineWithoutOne(bool named)
    {
        using var game = new BootedGame(_content.OutputRoot);
        // Without this override the test assembly's process default, RelayEndpoint.Offline,
        // applies and IsNetworked stays false.
        if (named) RelayStartUp.Override(game.Host.Engine, new RelayEndpoint("127.0.0.1", FreePort()));

        game.Boot(untilMenu: true);

        var relay = NetworkManager.Instance.relay!;
        Assert.Equal(named, relay.IsNetworked);
        // The lobby is reached over later frames, so the host is stepped until then, for at most
        // 2000 frames.
        if (named) game.Host.StepUntil(() => relay.InLobby, "the lobby of the hosted relay", maxFrames: 2000);
        Assert.Equal(10f, relay.KeepAliveInBackground);
    }

    [Fact]
    public void ANamedEndpointKeepsTheConfiguredModeApplicationAndRegions()
    {
        var configured = new RelaySettings
        {
            Mode = RelayHostingMode.Embedded, Host = "127.0.0.1", Port = 5056, AppId = "app",
            Regions = [new RelayRegionSetting { Code = "eu" }],
        };

        var named = RelayStartUp.Settings(configured, new RelayEndpoint("10.0.0.2", 7001));
        var offline = RelayStartUp.Settings(configured, RelayEndpoint.Offline);

        Assert.Equal((RelayHostingMode.Embedded, "10.0.0.2", 7001, "app"),
            (named.Mode, named.Host, named.Port, named.AppId));
        // The "eu" region names no host or port of its own, so its entry must resolve to the named
        // endpoint.
        Assert.Equal(("10.0.0.2", 7001), (named.RegionEntries()[0].Host, named.RegionEntries()[0].Port));
        Assert.Equal(RelayHostingMode.Offline, offline.Mode);
        // A null endpoint means no replacement, and the configured object itself comes back.
        Assert.Same(configured, RelayStartUp.Settings(configured, null));
        // Naming an endpoint must leave the configured settings untouched, so the port is still
        // 5056 here.
        Assert.Equal(5056, configured.Port);
    }

    [Theory]
    [InlineData("127.0.0.1:5056", "127.0.0.1", 5056)]
    [InlineData("relay.local:1", "relay.local", 1)]
    [InlineData("127.0.0.1", null, 0)]
    [InlineData(":5056", null, 0)]
    [InlineData("host:0", null, 0)]
    [InlineData("host:70000", null, 0)]
    [InlineData("host:-1", null, 0)]
    [InlineData("host:12a", null, 0)]
    public void AnEndpointIsAHostAndAPort(string text, string? host, int port)
    {
        // A null host marks the rows that must be refused: no port, no host, or a port that is 0,
        // negative, above 65535 or not a number. The exception message has to quote the refused
        // text.
        if (host == null)
        {
            Assert.Contains(text, Assert.Throws<ArgumentException>(() => RelayEndpoint.Parse(text)).Message);
            return;
        }
        Assert.Equal(new RelayEndpoint(host, port), RelayEndpoint.Parse(text));
    }
}
