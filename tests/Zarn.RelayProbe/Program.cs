using System.Globalization;
using Online.Relay;
using Zarn.Relay.Transport;

// A game client stripped to its relay session, for the two-process test: it connects to the relay on the
// given loopback port, meets the other probe in a room (role "create" makes the room, role "join" finds it by a
// random join), sets its "TeamSide", sends one call once it sees the other's, and leaves once it has both the
// other's property and its call. Every loop is bounded by a frame count; exit code 0 is success.
int port = int.Parse(args[Array.IndexOf(args, "--port") + 1], CultureInfo.InvariantCulture);
string role = args[Array.IndexOf(args, "--role") + 1];
int side = role == "create" ? 0 : 1;
// About a minute of 5 ms frames: room for a loaded machine to start the other probe.
const int MaxFrames = 12000;
const float FrameSeconds = 0.005f;

using var session = new RelaySession(new LiteNetClientTransport("127.0.0.1", port)) { NickName = role };
session.Connect("probe", "1");
bool asked = false, propertySet = false, callSent = false;
string? otherSide = null, call = null;
for (int frame = 0; frame < MaxFrames; frame++)
{
    session.Service(FrameSeconds);
    switch (session.State)
    {
        case RelayConnectionState.ConnectedReady when !asked:
            asked = session.JoinLobby("Main", 2);
            break;
        case RelayConnectionState.InLobby when role == "create":
            session.CreateRoom(null, new RelayRoomOptions { MaxPlayers = 2 });
            break;
        case RelayConnectionState.InLobby:
            session.JoinRandomRoom(new Dictionary<string, object?>(), 2, "");
            break;
        case RelayConnectionState.InRoom:
            InRoom();
            break;
    }
    if (otherSide != null && call != null && callSent)
    {
        Console.WriteLine($"{role}: other side {otherSide}, {call}");
        session.Disconnect();
        for (int i = 0; i < 400 && session.State != RelayConnectionState.Disconnected; i++)
        {
            session.Service(FrameSeconds);
            Thread.Sleep(5);
        }
        return 0;
    }
    Thread.Sleep(5);
}
Console.WriteLine($"{role}: gave up as {session.StateText}");
return 3;

void InRoom()
{
    // Drained first: the other's call may arrive in the same poll as its leaving.
    while (session.TryReceive(out var message))
    {
        if (message.kind == RelayMessageKind.Call)
            call = $"call {message.name} from actor {message.senderActor} saying {message.arguments![0]}";
    }
    var room = session.CurrentRoom!;
    if (room.PlayerCount < 2 || otherSide != null) return;
    if (!propertySet)
    {
        session.SetLocalPlayerProperties(new Dictionary<string, object?> { ["TeamSide"] = side });
        propertySet = true;
    }
    var other = room.Players.First(p => !p.IsLocal);
    if (other.CustomProperties.TryGetValue("TeamSide", out var value)) otherSide = value?.ToString();
    if (otherSide != null)
    {
        session.Send(new RelayMessage(RelayMessageKind.Call, 0, 1, "Hello", [role], target: RelayTarget.Others));
        callSent = true;
    }
}
