using System.Text.Json.Serialization;
using QuorData.Scripts;
using Zarn.Battle.Flow;

namespace Zarn.Social.Clubs;

/// <summary>
/// A club friendly-duel offer: the battle to play, the room to meet in and the creator's relay region.
/// </summary>
public sealed class PrivateRoomInvitationModel
{
    public const string FriendlyDuelBattle = "Friendly_Duel";

    [JsonConstructor]
    public PrivateRoomInvitationModel(string roomName, int region)
    {
        this.roomName = roomName;
        this.region = region;
    }

    public string battleRefID { get; } = FriendlyDuelBattle;

    [JsonPropertyName("roomID")]
    public string roomName { get; }

    /// <summary>The creator's relay region.</summary>
    public int region { get; }

    /// <summary>A later message closed the offer; never written.</summary>
    [JsonIgnore]
    public bool isClosed { get; set; }

    /// <summary>
    /// The accepting player joins: in the creator's region it starts the battle at once, elsewhere it moves to
    /// that region and joins the room there.
    /// </summary>
    public void JoinDuel(int localRegion)
    {
        var network = BattleMatch.Current;
        if (localRegion == region) network.StartBattle(battleRefID, roomName);
        else network.ChangeRegionAndJoinCustomRoom(region, battleRefID, roomName);
    }

    /// <summary>The creator's offer ran out: its matchmaking stops as a manual cancel.</summary>
    public void TimerExpired() => BattleMatch.Current.CancelMatchMaking(MatchMakingCancelReason.MANUAL_CANCEL);
}
