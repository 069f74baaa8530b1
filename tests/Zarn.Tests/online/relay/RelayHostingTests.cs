/*
 * Checks how a game finds or hosts its relay: the configuration file's values, the offline mode,
 * and two embedded games sharing one port. The last test runs over real loopback sockets, so it
 * services both sessions in bounded loops instead of counting frames.
 */
using System.Net;
using System.Net.Sockets;
using Framework.Core;
using Online.Relay;
using Zarn.Relay;

namespace Zarn.Tests.online.relay;

public sealed class RelayHostingTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Binding to port 0 makes the system pick a free port. The socket closes on return, which
    /// leaves that port for the relay to bind.
    /// </summary>
    private static int FreePort()
    {
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }

    [Fact]
    public void TheShippedConfigurationNamesTheRelay()
    {
        // Climbs five levels from the test's output directory to the folder that holds content.
        string text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..",
            "content", "corvantVexel.conf"));

        var relay = SystemConfigurationReader.Parse(text).Relay;

        Assert.Equal((RelayHostingMode.Embedded, "127.0.0.1", 5056), (relay.Mode, relay.Host, relay.Port));
        Assert.NotEmpty(relay.AppId);
        Assert.Equal(["eu", "us", "asia"], relay.Regions.Select(r => r.Code));
        // The regions carry only codes here; each entry takes its host and port from the relay
        // settings.
        Assert.All(relay.RegionEntries(), r => Assert.Equal(("127.0.0.1", 5056), (r.Host, r.Port)));
    }

    [Fact]
    public void OfflineSettingsOpenNoSession() =>
        Assert.Null(RelayHosting.Open(new RelaySettings { Mode = RelayHostingMode.Offline }));

    [Fact]
    public void TheFirstEmbeddedGameHostsTheRelayAndTheSecondJoinsIt()
    {
        var settings = new RelaySettings
        {
            Mode = RelayHostingMode.Embedded, Port = FreePort(), AppId = "embedded",
            Regions = [new RelayRegionSetting { Code = "eu" }, new RelayRegionSetting { Code = "us" }],
        };
        // Order decides the roles: the first to open hosts, the second finds it there. Disposal
        // runs in reverse, so the host goes last.
        using var first = RelayHosting.Open(settings)!;
        using var second = RelayHosting.Open(settings)!;
        Assert.Equal((true, false), (first.IsHosting, second.IsHosting));

        first.Connect(settings.AppId, "1", regionCode: "us");
        second.Connect(settings.AppId, "1", regionCode: "us");
        var bothIn = (RelayConnectionState.InRoom, RelayConnectionState.InRoom);
        // Both sessions must be serviced in turn. Whichever is ready first creates the room, and
        // the other joins it by name.
        for (int i = 0; i < 5000 && (first.State, second.State) != bothIn; i++)
        {
            foreach (var session in new[] { first, second })
            {
                session.Service(1f / 60f);
                if (session.State == RelayConnectionState.ConnectedReady)
                    session.JoinOrCreateRoom("same", new RelayRoomOptions { MaxPlayers = 2 });
            }
        }
        // Being in the room does not mean that the first session has already heard of the second,
        // so its player count is awaited separately.
        for (int i = 0; i < 5000 && first.CurrentRoom?.PlayerCount != 2; i++)
        {
            first.Service(1f / 60f);
            second.Service(1f / 60f);
        }

        Assert.Equal((RelayConnectionState.InRoom, RelayConnectionState.InRoom), (first.State, second.State));
        Assert.Equal(("us", 2), (second.Region, first.CurrentRoom!.PlayerCount));
    }
}
