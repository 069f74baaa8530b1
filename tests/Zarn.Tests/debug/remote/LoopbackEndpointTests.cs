using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using CorvantRemote;
using CorvantRemote.Services;
using Zarn.Tests.debug.qa;

namespace Zarn.Tests.debug.remote;

/// <summary>
/// The development endpoint on a free loopback port in a world with the QA bot's menu: a client's command runs on
/// the main thread and is answered "true" or "false"; an unknown one is logged and answered by nothing; nothing
/// but a loopback address is taken.
/// </summary>
public sealed class LoopbackEndpointTests : IDisposable
{
    private readonly QaBotRig _rig = new(supplied: false);
    private readonly CorvantService _service;
    private readonly LoopbackEndpoint _endpoint;
    private readonly CommunicationChannel _client;
    private readonly BlockingCollection<CommandEventArgs> _answers = new();

    public LoopbackEndpointTests()
    {
        _rig.Frames(1);
        (_service, _endpoint) = RemoteCommands.Start(0);
        var socket = new TcpClient();
        socket.Connect(IPAddress.Loopback, _endpoint.LocalPort);
        _client = new CommunicationChannel(socket);
        _client.CommandReceived += (_, e) => _answers.Add(e);
        _client.Connect();
    }

    public void Dispose()
    {
        _client.Dispose();
        _service.Dispose();
        _endpoint.Dispose();
        _rig.Dispose();
    }

    [Theory]
    [InlineData("ClickOnButton|MainMenu|OnlineButton", "ClickOnButton", "true", 1)]
    [InlineData("clickonbutton|MainMenu|NoSuchButton", "ClickOnButton", "false", 0)]
    [InlineData("ClickOnButton|MainMenu", "ClickOnButton", "false", 0)]
    [InlineData("KillBase|GREEN", "KillBase", "false", 0)]
    [InlineData("ResetTS", "ResetTS", "true", 0)]
    public void ACommandRunsOnTheMainThreadAndIsAnsweredByName(string sent, string answer, string payload, int presses)
    {
        string[] parts = sent.Split('|');
        Assert.True(_client.Send(parts[0], parts.Skip(1)));

        CommandEventArgs reply = Answer();

        Assert.Equal((answer, payload), (reply.Command, Encoding.UTF8.GetString(reply.Payload!)));
        Assert.Equal(presses, QaBotProbe.Presses);
        Assert.True(_endpoint.IsConnected);
    }

    [Fact]
    public void AnUnknownCommandIsLoggedCutShortAndAnsweredByNothing()
    {
        string name = "Shutdown" + new string('x', 100);
        Assert.True(_client.Send(name, [1]));
        Assert.True(_client.Send("ResetTS", (byte[]?)null));

        Assert.Equal("ResetTS", Answer().Command);
        string logged = "Unknown command '" + name.ToLowerInvariant()[..RemoteCommands.LoggedNameLength] + "'";
        Assert.Contains(_rig.World.Lines, l => l.Contains(logged, StringComparison.Ordinal));
        Assert.Empty(_answers);
    }

    [Theory]
    [InlineData("0.0.0.0")]
    [InlineData("192.0.2.1")]
    [InlineData("::")]
    public void AnAddressOtherThanLoopbackIsRefusedBeforeAnythingListens(string address)
    {
        var refused = Assert.Throws<ArgumentException>(() => new LoopbackEndpoint(IPAddress.Parse(address), 0));

        Assert.Contains("loopback only", refused.Message);
    }

    // Frames step while the answer travels: the reply decides, the bound only guards a lost one.
    private CommandEventArgs Answer()
    {
        for (int frame = 0; frame < 500; frame++)
        {
            _rig.Frames(1);
            if (_answers.TryTake(out CommandEventArgs? answer, 20)) return answer;
        }
        throw new TimeoutException("no answer came back");
    }
}
