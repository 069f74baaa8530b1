/*
 * Takes two client sessions through connecting, entering a room and passing one call over a real
 * socket. Nothing runs in the background of the test's own loop: Until polls the server and
 * services both sessions until a condition holds, so each wait in the test also drives the traffic
 * it waits for.
 */
using System.Net;
using Online.Relay;
using Zarn.Battle.Flow;
using Zarn.Relay.Protocol;
using Zarn.Relay.Server;
using Zarn.Relay.Transport;

namespace Zarn.Tests.online.relay;

/// <summary>The relay over real UDP on 127.0.0.1, server and two clients polled in turn on the test thread.</summary>
public sealed class LoopbackRelayTests : IDisposable
{
    private const float FrameSeconds = 1f / 60f;

    private readonly GameHost _host = new();
    private readonly LiteNetServerTransport _server;
    private readonly RelaySession _a;
    private readonly RelaySession _b;

    public LoopbackRelayTests()
    {
        // Binding to port 0 lets the system pick a free port, so the server must have started
        // before the clients can be given _server.Port.
        _server = new LiteNetServerTransport(new RelayServerSettings
        {
            AppId = "loop", Regions = [new RegionEntry("eu", "127.0.0.1", 0)],
        });
        Assert.True(_server.Start(IPAddress.Loopback, 0));
        _a = new RelaySession(new LiteNetClientTransport("127.0.0.1", _server.Port)) { NickName = "a" };
        _b = new RelaySession(new LiteNetClientTransport("127.0.0.1", _server.Port)) { NickName = "b" };
    }

    public void Dispose()
    {
        _a.Dispose();
        _b.Dispose();
        _server.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// The condition is checked before each frame and once more after the loop, so it must still
    /// hold when asked again. The limit counts polls, not real time.
    /// </summary>
    private void Until(Func<bool> condition, string what, int maxFrames = 5000)
    {
        for (int i = 0; i < maxFrames && !condition(); i++)
        {
            // The server takes its step in milliseconds, about 16.7, and the sessions take theirs
            // in seconds.
            _server.Poll(FrameSeconds * 1000f);
            _a.Service(FrameSeconds);
            _b.Service(FrameSeconds);
        }
        Assert.True(condition(), $"not within {maxFrames} frames: {what}");
    }

    [Fact]
    public void TwoClientsMeetInARoomAndExchangeACall()
    {
        var options = new RelayRoomOptions { MaxPlayers = MatchProtocol.MaxPlayers };
        foreach (var session in new[] { _a, _b })
        {
            session.Connect("loop", MatchProtocol.GameVersion);
            Until(() => session.State == RelayConnectionState.ConnectedReady, session.NickName + " ready");
            session.JoinOrCreateRoom("loop-room", options);
            Until(() => session.State == RelayConnectionState.InRoom, session.NickName + " in the room");
        }
        // B being in the room does not mean that A has heard of it yet.
        Until(() => _a.CurrentRoom!.PlayerCount == 2, "a sees b");

        // The sender is given as 0; the assertion below expects A's actor number on arrival.
        _a.Send(new RelayMessage(
            RelayMessageKind.Call, 0, 1, MatchProtocol.SpawnTeams, [], target: RelayTarget.Others));
        RelayMessage? received = null;
        // The null test comes first so that the final check in Until does not take another message
        // from the queue.
        Until(() => received != null || (_b.TryReceive(out var message) && (received = message) != null),
            "b receives the call");

        Assert.Equal(
            (MatchProtocol.SpawnTeams, _a.LocalActor, 1), (received!.name, received.senderActor, received.viewId));
        Assert.Equal("eu", _b.Region);
    }
}
