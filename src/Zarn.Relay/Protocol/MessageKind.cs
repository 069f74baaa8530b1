namespace Zarn.Relay.Protocol;

/// <summary>
/// The kind tag that opens every message. Kinds below 32 go from a client to the server, and the object kinds
/// also come back to the room's clients stamped with their sender; kinds from 32 on go from the server only.
/// </summary>
public enum MessageKind : byte
{
    Hello = 1,
    Ping = 2,
    SelectRegion = 3,
    JoinLobby = 4,
    LeaveLobby = 5,
    JoinRandom = 6,
    CreateRoom = 7,
    JoinOrCreate = 8,
    LeaveRoom = 9,
    SetRoomProps = 10,
    SetRoomFlags = 11,
    SetPlayerProps = 12,
    Instantiate = 13,
    Destroy = 14,
    TakeOwnership = 15,
    Call = 16,
    Stream = 17,

    Welcome = 32,
    Refused = 33,
    Pong = 34,
    RegionSelected = 35,
    LobbyJoined = 36,
    LobbyLeft = 37,
    OperationFailed = 38,
    RoomJoined = 39,
    PlayerEntered = 40,
    PlayerLeft = 41,
    MasterSwitched = 42,
    Indexes = 43,
    RoomPropsChanged = 44,
    RoomFlagsChanged = 45,
    PlayerPropsChanged = 46,
    RoomLeft = 47,
    OwnerChanged = 48,
}
