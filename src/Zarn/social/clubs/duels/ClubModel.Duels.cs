using Framework.Core;
using Zarn.Battle.Flow;
using QuorData;
using Zarn.Game;

namespace Zarn.Social.Clubs;

// Friendly duels: a member opens a named relay room and invites the club; the first member to join withdraws the
// invitation for everybody; the winner posts the result.
public sealed partial class ClubModel
{
    public const string WinnerNameVariable = "winnerName";
    public const string LoserNameVariable = "loserName";
    public const string WinnerPointsVariable = "winnerPoints";
    public const string LoserPointsVariable = "loserPoints";
    public const string WantsDuelText = " wants to do a friendly duel";

    /// <summary>
    /// Opens a room in the relay client's region, posts its invitation, hides the player's duel button and waits
    /// in the room for an opponent. The chat offers it only while the relay client is in its lobby.
    /// </summary>
    public PrivateRoomInvitationModel CreatePrivateRoom()
    {
        IBattleMatch network = BattleMatch.Current;
        var room = new PrivateRoomInvitationModel
        {
            region = network.CurrentRegionNumber(),
            roomID = PrivateRoomInvitationModel.MakeRoomID(GroupId, ClubManager.OwnProfileId(), User.NowUniversal()),
        };
        room.InitTimer(GameNowUniversal());
        SendClubMessage(string.Empty, ChatMessageType.PRIVATE_ROOM_INVITE, invitationModel: room);
        SendGeneralClubMessage(User.Instance?.userName + WantsDuelText, false, DuelCallAbsenceSeconds);
        ClubManager.Instance.ActivateDuelButton(false);
        network.StartBattle(PrivateRoomInvitationModel.FriendlyDuelBattle, room.roomID);
        return room;
    }

    /// <summary>Withdraws that invitation for everybody and brings the player's duel button back.</summary>
    public void ClosePrivateRoom(ChatMessageModel model)
    {
        SendClubMessage(string.Empty, ChatMessageType.PRIVATE_ROOM_CLOSE, donateToMessageID: model.id);
        ClubManager.Instance.ActivateDuelButton(true);
    }

    /// <summary>The winner's device posts the result of a friendly duel; the loser posts nothing.</summary>
    public void PostDuelResult(
        string winnerName,
        string loserName,
        int winnerPoints,
        int loserPoints,
        ObservableList<CardData> winnerCards,
        ObservableList<CardData> loserCards)
    {
        ChatMessageModel post = NewOwnMessage(ChatMessageType.DUEL_RESULT);
        post.pictureURL = OwnPortrait();
        post.variables = new Dictionary<string, object?>
        {
            [WinnerNameVariable] = winnerName,
            [LoserNameVariable] = loserName,
            [WinnerPointsVariable] = winnerPoints,
            [LoserPointsVariable] = loserPoints,
            [WinnerCardsVariable] = winnerCards.ToList(),
            [LoserCardsVariable] = loserCards.ToList(),
        };
        PostTimelineEvent(ChatKind, TimelinePayload.Write(post));
    }
}
