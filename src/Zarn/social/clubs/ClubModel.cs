using Framework.Core;
using Framework.UI;
using Online;
using QuorData;
using QuorWin;
using Vexel;
using Zarn.Game;

namespace Zarn.Social.Clubs;

/// <summary>
/// One club: its backend group, the twelve settings of its metadata document (<see cref="ClubMetadata"/>) and
/// what the device keeps beside them. Its chat and the club activities rebuilt from it live in the partial files
/// of the chat, donation, booster, challenge and duel folders.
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
    public int displayedRank;
    public int displayedScore;
    public ChatFilter currentChatFilter;
    public bool isReported;
    public bool NeedToCheckIfLeaderIsActive;

    /// <summary>The backend group: id, name, metadata bytes and members with their roles.</summary>
    public Group? playerGroup;
    public QRWScrollArea? memberArea;
    public QRWScrollArea? chatArea;
    public int groupScore;
    public List<double> individualScore = new();
    public Coroutine? refreshChatFn;
    public Coroutine? autoRefreshChatFn;
    public Dictionary<string, ClubMemberModel> clubMemberModels = new();
    public List<QRWElement> clubScoreLabels = new();

    /// <summary>The club's boosters; for a record set up with boosters, the manager's saved map.</summary>
    public ObservableDictionary<string, ClubBoosterModel>? allClubBoosters;
    public List<ChatMessageModel> allChatMessages = new();
    public List<ProfileModel> profiles = new();
    public int lastRank;
    public QRWElement? rankLabel;

    /// <summary>The manager's saved challenge list, shared by every record.</summary>
    public ObservableList<ClubChallengeModel>? allChallengeModel;
    public ClubChallengeModel? activeChallengeModel;
    public int activeTreshold = DefaultActiveTreshold;
    public int inactiveTreshold = DefaultInactiveTreshold;
    public int dailyBattleToBeVeryActive = DefaultDailyBattleToBeVeryActive;
    public ChatMessageModel? messageBar;
    public List<object> chatMessageOrdered = new();
    public List<ChatMessageModel> visibleMessages = new();
    public bool refreshInProgress;
    public bool needToRefreshChat;
    public QRWElement? activeIcon;

    /// <summary>
    /// The empty collections a record starts with, its public switch on, and the manager's challenge list, so
    /// that two records share nothing else.
    /// </summary>
    public void Init()
    {
        isPublic = true;
        profiles = new List<ProfileModel>();
        clubMemberModels = new Dictionary<string, ClubMemberModel>();
        allChallengeModel = ClubManager.Instance.allClubChallengeModel;
        allChatMessages = new List<ChatMessageModel>();
    }

    /// <summary>
    /// Writes the record's settings into its group's metadata and uploads them; the player's club is downloaded
    /// again after. The group's name is not sent again.
    /// </summary>
    public void UpdateClub()
    {
        if (playerGroup == null)
        {
            Log.Error("Club update without a group");
            return;
        }
        TrimTexts();
        playerGroup.Metadata = ClubMetadata.Write(this);
        SystemUpdaterComponent.Instance?.StartCoroutine(ClubManager.Instance.UpdateGroup(playerGroup));
    }

    /// <summary>The longest club name and description, as the creation screens' edit texts allow them.</summary>
    public const int MaxNameLength = 24;
    public const int MaxDescriptionLength = 140;

    /// <summary>
    /// The name and description trimmed and cut to what their edit texts allow: typed text reaches every member's
    /// screen through the metadata, so the screen's own limit is held here again.
    /// </summary>
    public void TrimTexts()
    {
        name = Capped(name, MaxNameLength);
        description = Capped(description, MaxDescriptionLength);
    }

    private static string? Capped(string? text, int length)
    {
        string? trimmed = text?.Trim();
        return trimmed != null && trimmed.Length > length ? trimmed[..length].TrimEnd() : trimmed;
    }

    /// <summary>Shows this club's details in the club screen.</summary>
    public void DisplayDetails()
    {
        QRWContainer? screen = UIManager.SwitchScreen(ClubWindow, 0);
        if (screen == null || screen.ChildrenCount == 0) return;
        screen.FindChild(0)?.CallFunction(DisplayCategoryFunction, [DetailsCategory, this]);
    }

    public const string ClubWindow = "ClubWindow";
    public const string DisplayCategoryFunction = "DisplayCategory";
    public const string DetailsCategory = "details";
}
