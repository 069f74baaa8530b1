using Framework.Core;
using QuorData;
using Zarn.Battle.Flow;

namespace Zarn.Social.Clubs;

/// <summary>
/// The player's club as the battle uses it. Least form: duel-result posts are kept in order and private duel
/// rooms are offered; the club chat comes with the clubs subsystem.
/// </summary>
public sealed class ClubModel
{
    private readonly List<ClubDuelPost> _posts = new();
    private int _madeRooms;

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
}
