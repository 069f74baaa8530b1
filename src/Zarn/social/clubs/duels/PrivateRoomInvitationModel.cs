using System.Text.Json.Serialization;
using Zarn.Battle.Flow;
using QuorData.Scripts;
using QuorWin;
using Zarn.Game;

namespace Zarn.Social.Clubs;

/// <summary>
/// A member's friendly-duel room, carried by its invitation message: the relay room's name, the battle and the
/// creator's region. Open for 45 seconds from its post time on every device that reads it, then closed.
/// </summary>
public sealed class PrivateRoomInvitationModel
{
    public const string FriendlyDuelBattle = "Friendly_Duel";
    public const int DefaultDurationSeconds = 45;
    public const string TimerExpiredCallback = "TimerExpired";
    public const string DisableCardFunction = "DisableCard";

    static PrivateRoomInvitationModel() => TimerCallbacks.Register<PrivateRoomInvitationModel>(TimerExpiredCallback,
        static (room, s) => room.TimerExpired(s));

    /// <summary>The relay room's name: "group_profile_hour_minute_second_millisecond".</summary>
    public string? roomID { get; set; }

    public string? battleRefID { get; set; } = FriendlyDuelBattle;

    /// <summary>The creator's relay region when the room was made, as a region number.</summary>
    public int region { get; set; }

    [JsonIgnore]
    public bool isClosed { get; set; }

    [JsonIgnore]
    public bool hasExpired { get; set; }

    /// <summary>The chat row showing the invitation.</summary>
    [JsonIgnore]
    public QRWElement? card { get; private set; }

    [JsonIgnore]
    public TimerModel? timerInvitation { get; private set; }

    [JsonIgnore]
    public int duration { get; set; } = DefaultDurationSeconds;

    /// <summary>The invitation message.</summary>
    [JsonIgnore]
    public ChatMessageModel? message { get; set; }

    /// <summary>The room name for a room made now (universal time) by that profile in that club.</summary>
    public static string MakeRoomID(string? groupId, string? profileId, DateTime nowUniversal) =>
        string.Join("_", groupId, profileId, nowUniversal.Hour, nowUniversal.Minute, nowUniversal.Second,
            nowUniversal.Millisecond);

    /// <summary>Starts the countdown from that post time (universal); a room read too late closes at once.</summary>
    public void InitTimer(DateTime startDate)
    {
        if (isClosed) return;
        timerInvitation?.StopTimer();
        var timer = new TimerModel(string.Empty);
        timerInvitation = timer;
        timer.StartTimer(UnbiasedTime.Instance.ToLocal(startDate), duration, this, TimerExpiredCallback);
    }

    public void TimerExpired(bool wasSpeedUp)
    {
        isClosed = true;
        timerInvitation = null;
        hasExpired = true;
        DisableCard();
        ClubManager manager = ClubManager.Instance;
        if (message?.profileID != null && message.profileID == ClubManager.OwnProfileId())
        {
            manager.ActivateDuelButton(true);
            BattleMatch.Current.CancelMatchMaking(MatchMakingCancelReason.MANUAL_CANCEL);
        }
        manager.clubModel?.RefreshChatZone();
    }

    public void DisableCard()
    {
        if (card is { IsDestroyed: false } row) row.CallFunction(DisableCardFunction, []);
    }

    /// <summary>Withdraws the invitation for everybody, then joins the room, switching region first if needed.
    /// </summary>
    public void JoinDuel()
    {
        if (message != null) ClubManager.Instance.clubModel?.ClosePrivateRoom(message);
        if (roomID == null || battleRefID == null) return;
        IBattleMatch network = BattleMatch.Current;
        if (network.CurrentRegionNumber() == region) network.StartBattle(battleRefID, roomID);
        else network.ChangeRegionAndJoinCustomRoom(region, battleRefID, roomID);
    }

    public void RegisterCard(QRWElement? _card) => card = _card;
}
