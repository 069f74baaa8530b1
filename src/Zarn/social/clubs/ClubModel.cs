using Framework.Core;
using Online;
using QuorData;
using Zarn.Battle.Flow;
using Zarn.Game;

namespace Zarn.Social.Clubs;

/// <summary>
/// One club: its backend group, the twelve settings of its metadata document (<see cref="ClubMetadata"/>) and
/// what the device keeps beside them. Duel-result posts are kept in order and private duel rooms offered; chat
/// messages are kept in order, not sent, until the club chat comes.
/// </summary>
public sealed partial class ClubModel
{
    public const int DefaultActiveTreshold = 24;
    public const int DefaultInactiveTreshold = 72;
    public const int DefaultDailyBattleToBeVeryActive = 20;

    public ClubModel() => Init();

    /// <summary>A record of a club known only by its id, before its group is downloaded.</summary>
    public ClubModel(string playerGroupID)
        : this() => playerGroup = new Group { GroupId = playerGroupID };

    public string? name;
    public string? countryIsoCode;
    public string? description;
    public int animalIndex;
    public int bg1Index;
    public int bg2Index;
    public string? bg1Color;
    public string? bg2Color;
    public int minTrophies;
    public bool isPublic = true;
    public ChatMessageModel? welcomeMessage;

    /// <summary>Carried in the document; nothing sets or reads it.</summary>
    public bool locked;

    /// <summary>The record came from a search.</summary>
    public bool isPreviewClub;
    public bool isReported;
    public int displayedRank;
    public int displayedScore;
    public bool NeedToCheckIfLeaderIsActive;

    /// <summary>The backend group: id, name, metadata bytes and members with their roles.</summary>
    public Group? playerGroup;
    public int groupScore;
    public List<double> individualScore = new();
    public Dictionary<string, ClubMemberModel> clubMemberModels = new();
    public List<ProfileModel> profiles = new();
    public int lastRank;
    public int activeTreshold = DefaultActiveTreshold;
    public int inactiveTreshold = DefaultInactiveTreshold;
    public int dailyBattleToBeVeryActive = DefaultDailyBattleToBeVeryActive;

    /// <summary>The empty collections a record starts with; a record's public switch starts on.</summary>
    public void Init()
    {
        isPublic = true;
        profiles = new List<ProfileModel>();
        clubMemberModels = new Dictionary<string, ClubMemberModel>();
    }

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
