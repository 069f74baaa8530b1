namespace Zarn.Battle.Flow;

public sealed partial class NetworkManager
{
    /// <summary>Every custom-room join asked for, in order: region, battle ID and room name.</summary>
    public List<(int Region, string BattleRefId, string RoomName)> customRoomJoins { get; } = new();

    /// <summary>
    /// Moves to another relay region and joins the named room there. Least form: it keeps the ask; the match
    /// manager's region switch replaces it.
    /// </summary>
    public void ChangeRegionAndJoinCustomRoom(int region, string battleRefID, string roomName) =>
        customRoomJoins.Add((region, battleRefID, roomName));
}
