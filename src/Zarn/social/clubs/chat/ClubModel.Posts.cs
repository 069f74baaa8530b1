using System.Globalization;
using Zarn.Game;

namespace Zarn.Social.Clubs;

// Posts that tell the club about a member's game events; none of them changes club state.
public sealed partial class ClubModel
{
    /// <summary>Posts the player's active deck: each card's unit, level and expertise level.</summary>
    public void ShareDeck() => SendClubMessage(null, ChatMessageType.SHARE_DECK,
        cards: User.Instance?.GetActiveDeckCardData() ?? []);

    /// <summary>Posts the season's final rank and ranked players, as "rank,total".</summary>
    public void PostEndOfSeason(int finalRank, int totalPlayers) => SendClubMessage(
        finalRank.ToString(CultureInfo.InvariantCulture) + "," + totalPlayers.ToString(CultureInfo.InvariantCulture),
        ChatMessageType.END_OF_SEASON);

    public void PostNewLeagueReached(int trophyPoints) =>
        SendClubMessage(string.Empty, ChatMessageType.NEW_LEAGUE_REACHED, valueDonated: trophyPoints);

    public void PostNewReplay(string videoID, int position) =>
        SendClubMessage(videoID, ChatMessageType.SHARE_REPLAY, valueDonated: position);

    public void PostNewCarUnlocked(string carID) => SendClubMessage(carID, ChatMessageType.NEW_CAR_UNLOCKED);
}
