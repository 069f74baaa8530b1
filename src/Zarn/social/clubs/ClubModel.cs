using Framework.Core;
using QuorData;
using Zarn.Battle.Flow;
using Zarn.Game;

namespace Zarn.Social.Clubs;

/// <summary>
/// The player's club as the battle uses it. Least form: duel-result posts are kept in order and private duel
/// rooms are offered; chat messages are kept in order, not sent, until the club chat comes with the clubs
/// subsystem.
/// </summary>
public sealed partial class ClubModel
{
    private readonly List<ClubDuelPost> _posts = new();
    private readonly List<ClubChatPost> _chat = new();
    private int _madeRooms;

    /// <summary>The chat messages posted, oldest first.</summary>
    public IReadOnlyList<ClubChatPost> chatPosts => _chat;

    /// <summary>The duel results posted, oldest first.</summary>
    public IReadOnlyList<ClubDuelPost> posts => _posts;

    public void PostDuelResult(
        string winnerName,
        string loserName,
        int winnerPoints,
        int loserPoints,
        ObservableList<CardData> winnerCards,
        ObservableList<CardData> loserCards)
    {
        _posts.Add(new ClubDuelPost(winnerName, loserName, winnerPoints, loserPoints,
            winnerCards.ToArray(), loserCards.ToArray()));
    }

    /// <summary>
    /// Offers a friendly duel in a new room named after the creator, then starts the creator's battle in it.
    /// </summary>
    public PrivateRoomInvitationModel CreatePrivateRoom(string creatorId, int creatorRegion)
    {
        var offer = new PrivateRoomInvitationModel($"Duel_{creatorId}_{++_madeRooms}", creatorRegion);
        BattleMatch.Current.StartBattle(offer.battleRefID, offer.roomName);
        return offer;
    }

    /// <summary>Posts the player's active deck to the club chat: each card's unit, level and expertise level.</summary>
    public void ShareDeck() =>
        _chat.Add(new ClubChatPost(ChatMessageType.SHARE_DECK, User.Instance?.GetActiveDeckCardData() ?? []));
}
