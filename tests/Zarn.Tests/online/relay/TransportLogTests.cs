using Zarn.Relay.Transport;

namespace Zarn.Tests.online.relay;

/// <summary>The transport library's own lines reach the game's log as one line each, stack frames dropped.</summary>
public sealed class TransportLogTests
{
    [Theory]
    [InlineData("[NM] Connect to {0}", new object[] { "127.0.0.1:5056" }, "[NM] Connect to 127.0.0.1:5056")]
    // A format the arguments do not fit is kept as it stands.
    [InlineData("[NM] bad {1}", new object[] { "x" }, "[NM] bad {1}")]
    // An exception written into the library's text: its frames go, the error code after the last one stays.
    [InlineData("[S] Bind exception: System.Net.Sockets.SocketException (98): Address already in use\n"
        + "   at System.Net.Sockets.Socket.Bind(EndPoint localEP)\n"
        + "   at LiteNetLib.NetSocket.BindSocket(Socket socket, IPEndPoint ep) , errorCode: AddressAlreadyInUse",
        new object[0],
        "[S] Bind exception: System.Net.Sockets.SocketException (98): Address already in use, errorCode: "
        + "AddressAlreadyInUse")]
    public void ALibraryLineBecomesOneLine(string format, object[] args, string expected) =>
        Assert.Equal(expected, LiteNetLog.OneLine(format, args));

    [Fact]
    public void AnExceptionArgumentIsGivenByItsTypeAndMessage() =>
        Assert.Equal("[NM] Error: InvalidOperationException: broken",
            LiteNetLog.OneLine("[NM] Error: {0}", [new InvalidOperationException("broken")]));
}
