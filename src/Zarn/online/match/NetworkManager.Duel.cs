using System.Collections;
using QuorData;
using Vexel;

namespace Online.Match;

public sealed partial class NetworkManager
{
    /// <summary>The longest room name a duel offer or request may carry: the relay's own bound, which a club
    /// room's name (club id, profile id and the time) fits.</summary>
    public const int MaxRoomNameLength = Zarn.Relay.Protocol.WireLimits.MaxNameBytes;

    /// <summary>
    /// The number of the region the relay client is in, its place in the configured region list; -1 while it is
    /// in none (offline, or before a region is chosen).
    /// </summary>
    public int CurrentRegionNumber() =>
        relay is { Region: { } code } r ? r.Regions.ToList().IndexOf(code) : -1;

    /// <summary>
    /// Moves to the region of that number and starts the duel there once the lobby is joined again. Offers come
    /// from other players, so only a friendly duel, a configured region and a plain room name are taken.
    /// </summary>
    public void ChangeRegionAndJoinCustomRoom(int region, string battleRefID, string roomID)
    {
        Log("ChangeRegionAndJoinCustomRoom, new region > " + region);
        var battle = BattleDataManager.Instance?.Get(battleRefID);
        if (battle == null || !IsDuelRequest(battle, roomID)) return;
        if (relay is not { } r || !r.OverrideRegion(region))
        {
            Log("duel refused: region " + region + " is not a configured region", true);
            return;
        }
        Host.Run(IChangeRegion(battleRefID, roomID));
    }

    /// <summary>Whether a named-room start is a friendly duel in a plain, bounded room (logged when not).</summary>
    private bool IsDuelRequest(BattleData battle, string roomName)
    {
        if (battle.type != BattleType.FRIENDLY)
        {
            Log("duel refused: " + battle.ID + " is not a friendly battle", true);
            return false;
        }
        if (!IsPlainRoomName(roomName))
        {
            Log("duel refused: the room name is empty, too long or not plain", true);
            return false;
        }
        return true;
    }

    public static bool IsPlainRoomName(string name)
    {
        if (name.Length is 0 or > MaxRoomNameLength) return false;
        foreach (char c in name)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('_' or '-')) return false;
        }
        return true;
    }

    private IEnumerator IChangeRegion(string battleRefID, string roomID)
    {
        relay!.Disconnect();
        // The reconnection rules bring the client back, now in the overridden region.
        var wait = new WaitForSeconds(PollSeconds);
        while (!relay.InLobby)
        {
            Log("Status == " + relay.StateText);
            yield return wait;
        }
        StartBattle(battleRefID, roomID);
    }
}
