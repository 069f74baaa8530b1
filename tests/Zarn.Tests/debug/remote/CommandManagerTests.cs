/*
 * Exercises CommandManager, which maps names to handlers and runs the one whose name arrives,
 * either through InvokeCommand or from the endpoint assigned to it. Handlers come in three kinds
 * that read the same payload as bytes, as text or as split parameters. The endpoint tests use
 * TestEndpoint, which raises received commands without a socket, to follow how subscriptions move
 * when an endpoint is replaced or its owner disposed. CorvantService wraps such a registry and
 * passes its own endpoint on to it.
 */
using System.Net;
using CorvantRemote;
using CorvantRemote.Commands;
using CorvantRemote.Services;

namespace Zarn.Tests.debug.remote;

/// <summary>
/// The remote-command registry: names in any letter case, the three kinds of command and what each hands its
/// handler, unknown names, and the endpoint a manager or a service dispatches from.
/// </summary>
public sealed class CommandManagerTests
{
    private readonly CommandManager _commands = new();
    private readonly List<string> _calls = new();

    [Theory]
    [InlineData("ping")]
    [InlineData("PING")]
    [InlineData("Ping")]
    public void ANameIsReachedInAnyLetterCase(string sent)
    {
        // The cast chooses the kind of command; a bare lambda with one parameter would fit all
        // three handler types and leave the call ambiguous.
        _commands.RegisterCommand("Ping", (RawCommandHandler)(_ => _calls.Add("ping")));

        _commands.InvokeCommand(sent, null);

        Assert.Equal(["ping"], _calls);
    }

    [Fact]
    public void ANameRegisteredTwiceInAnyCaseIsRefusedAndRemovedInAnyCase()
    {
        _commands.RegisterCommand("Ping", (RawCommandHandler)(_ => _calls.Add("first")));

        var twice = Assert.Throws<InvalidOperationException>(
            () => _commands.RegisterCommand("PING", (RawCommandHandler)(_ => _calls.Add("second"))));
        // The message carries the lower-cased name, not the spelling that was passed in.
        Assert.Equal("Command ping already registered", twice.Message);
        // A refused registration must leave the earlier handler in place, so only "first" is
        // recorded.
        _commands.InvokeCommand("ping", null);
        Assert.Equal(["first"], _calls);

        Assert.True(_commands.UnregisterCommand("PING"));
        Assert.False(_commands.UnregisterCommand("Ping"));
        _commands.InvokeCommand("ping", null);
        Assert.Equal(["first"], _calls);
    }

    [Fact]
    public void AMissingHandlerIsRefusedByName()
    {
        var refused = Assert.Throws<ArgumentNullException>(() => _commands.RegisterCommand("a", (StringCommandHandler)null!));

        Assert.Equal("handler", refused.ParamName);
        // Passes if nothing is thrown: the refused registration left no entry with a null handler
        // behind to be called.
        _commands.InvokeCommand("a", null);
    }

    /// <summary>
    /// Parameters split at each single space, tab or newline, and empty pieces are kept: "a b "
    /// gives a, b and an empty last piece, and two spaces give three empty ones. A null payload
    /// gives no parameters at all, not one empty piece.
    /// </summary>
    public static TheoryData<byte[]?, string> Payloads => new()
    {
        { null, "raw:none text:'' parameters:0" },
        { "a b "u8.ToArray(), "raw:4 text:'a b ' parameters:3[a|b|]" },
        { "x\ty\n"u8.ToArray(), "raw:4 text:'x\ty\n' parameters:3[x|y|]" },
        { "  "u8.ToArray(), "raw:2 text:'  ' parameters:3[||]" },
    };

    [Theory]
    [MemberData(nameof(Payloads))]
    public void EachKindOfCommandHandsItsHandlerThePayloadAsItsKindReadsIt(byte[]? payload, string seen)
    {
        string raw = "", text = "", parameters = "";
        _commands.RegisterCommand("raw", (RawCommandHandler)(d => raw = d == null ? "none" : d.Length.ToString()));
        _commands.RegisterCommand("text", (StringCommandHandler)(t => text = t));
        _commands.RegisterCommand("parameters", (ParameterizedCommandHandler)(p =>
            parameters = p.Length == 0 ? "0" : p.Length + "[" + string.Join("|", p) + "]"));

        foreach (string name in new[] { "raw", "text", "parameters" }) _commands.InvokeCommand(name, payload);

        Assert.Equal(seen, $"raw:{raw} text:'{text}' parameters:{parameters}");
    }

    [Fact]
    public void AnUnknownNameIsReportedLowerCasedWithoutPayload()
    {
        CommandEventArgs? invalid = null;
        _commands.InvalidCommandReceived += (_, e) => invalid = e;

        // The payload sent here is dropped on the way: the event for an unknown name carries the
        // lower-cased name and null.
        _commands.InvokeCommand("NoSuch", [1, 2]);

        Assert.Equal(("nosuch", (byte[]?)null), (invalid!.Command, invalid.Payload));
    }

    [Fact]
    public void AReplacedEndpointNoLongerDispatchesAndTheNewOneDoes()
    {
        var first = new TestEndpoint();
        var second = new TestEndpoint();
        _commands.RegisterCommand("go", (StringCommandHandler)(t => _calls.Add(t)));
        _commands.Endpoint = first;
        // Assigning the same endpoint again must not subscribe a second time, or the next delivery
        // would record "one" twice.
        _commands.Endpoint = first;
        first.Deliver("go", "one");

        _commands.Endpoint = second;
        // The replaced endpoint can still raise its event, but the manager no longer listens, so
        // "old" is not recorded. Dispose detaches the second one in the same way and clears the
        // property.
        first.Deliver("go", "old");
        second.Deliver("go", "two");
        _commands.Dispose();
        second.Deliver("go", "disposed");

        Assert.Equal(["one", "two"], _calls);
        Assert.Null(_commands.Endpoint);
    }

    [Fact]
    public void AServiceHandsItsEndpointToItsRegistryAndLeavesItOpenWhenDisposed()
    {
        var endpoint = new TestEndpoint();
        // Setting the endpoint on the service is enough for its Commands to dispatch from it; the
        // test never assigns one to the registry.
        var service = new CorvantService { Endpoint = endpoint };
        service.Commands.RegisterCommand("go", (StringCommandHandler)(t => _calls.Add(t)));

        endpoint.Deliver("GO", "one");
        Assert.Equal(("127.0.0.1", 4321), (service.LocalAddress, service.LocalPort));
        service.Dispose();
        service.Dispose();
        endpoint.Deliver("go", "two");

        Assert.Equal(["one"], _calls);
        // The service does not own its endpoint: disposing it, even twice, stops the dispatch but
        // closes nothing. Whoever made the endpoint disposes it, and its Close then runs once
        // however often Dispose is called.
        Assert.Equal(0, endpoint.Closes);
        endpoint.Dispose();
        endpoint.Dispose();
        Assert.Equal(1, endpoint.Closes);
    }

    /// <summary>
    /// Stands in for a connection: Deliver raises the base class's event as if a peer had sent the
    /// command, Closes counts the calls to Close, and both Send overloads refuse because these
    /// tests only receive.
    /// </summary>
    private sealed class TestEndpoint() : LocalEndpoint(IPAddress.Loopback, 4321)
    {
        public int Closes { get; private set; }

        public void Deliver(string command, string text) =>
            OnCommandReceived(this, new CommandEventArgs(command, System.Text.Encoding.UTF8.GetBytes(text)));

        public override void Close() => Closes++;

        public override bool Send(string command, IEnumerable<string> parameters) => false;

        public override bool Send(string command, byte[]? payload) => false;
    }
}
