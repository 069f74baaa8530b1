using System.Text;
using System.Text.Json.Serialization;
using Framework.Localization;
using QuorData;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Social;

/// <summary>
/// One timeline message: a line or event of a club chat, a news post, a comment under a post or an item of the
/// developer news. Its payload is the JSON of the members below, in this order (see <see cref="TimelinePayload"/>);
/// the journal entry that carries it gives its <see cref="id"/> and <see cref="originDate"/>. Main thread only.
/// </summary>
public sealed partial class ChatMessageModel
{
    /// <summary>Seconds between two reads of a like or repost count.</summary>
    public const int DefaultDelayBeforeNextLikeRefresh = 300;

    // Every payload member is left out at its default, wherever the message is written (a club record's welcome
    // message included): the format must not depend on the writer's settings.
    private const JsonIgnoreCondition Omitted = JsonIgnoreCondition.WhenWritingDefault;

    public ChatMessageModel()
    {
        lg = LocalizationManager.GetLanguageKey(LocalizationManager.GetSystemLanguage());
    }

    /// <summary>The author's display name when the message was written.</summary>
    [JsonIgnore(Condition = Omitted)]
    public string? userName { get; set; }

    /// <summary>The author's backend profile id.</summary>
    [JsonIgnore(Condition = Omitted)]
    public string? profileID { get; set; }

    /// <summary>The text; an empty text (still written) for a club like.</summary>
    [JsonIgnore(Condition = Omitted)]
    public string? message { get; set; }

    /// <summary>The author's picture: the portrait path of the unit the author shows as avatar.</summary>
    [JsonIgnore(Condition = Omitted)]
    public string? pictureURL { get; set; }

    /// <summary>The video link of a shared video; the reviewed unit's id on a review.</summary>
    [JsonIgnore(Condition = Omitted)]
    public string? sharedURL { get; set; }

    [JsonIgnore(Condition = Omitted)]
    public string? translatedText { get; set; }

    /// <summary>The items of a club gift event; the star count of a review.</summary>
    [JsonIgnore(Condition = Omitted)]
    public int itmDonated { get; set; }

    /// <summary>The language key of the author's device language.</summary>
    [JsonIgnore(Condition = Omitted)]
    public string? lg { get; set; }

    /// <summary>The id of the message this one acts on.</summary>
    [JsonIgnore(Condition = Omitted)]
    public string? donateToMessageID { get; set; }

    [JsonIgnore(Condition = Omitted)]
    public DonationModel? donationModel { get; set; }

    [JsonIgnore(Condition = Omitted)]
    public PrivateRoomInvitationModel? privateRoomModel { get; set; }

    [JsonIgnore(Condition = Omitted)]
    public List<CardData>? deck { get; set; }

    /// <summary>Extra values by type. Read back, each value is a text, a 64-bit integer, a double, a boolean, a
    /// list or a text-keyed map of such values, which the screens convert where they read them.</summary>
    [JsonIgnore(Condition = Omitted)]
    [JsonConverter(typeof(TimelineVariablesConverter))]
    public Dictionary<string, object?>? variables { get; set; }

    [JsonIgnore(Condition = Omitted)]
    public ChatMessageType type { get; set; }

    /// <summary>The journal entry's id; for a repost, the reposted post's id.</summary>
    [JsonIgnore]
    public string? id { get; set; }

    /// <summary>The entry's time; a new message is stamped with the game clock's now in universal time.</summary>
    [JsonIgnore]
    public DateTime originDate { get; set; }

    /// <summary>The last link <see cref="ScanMessageForURL"/> found, as it was typed.</summary>
    [JsonIgnore]
    public string? clickableURL { get; set; }

    /// <summary>Not shown: a blocked author, or withdrawn developer news.</summary>
    [JsonIgnore]
    public bool isHidden { get; set; }

    [JsonIgnore]
    public int likes { get; set; }

    [JsonIgnore]
    public int repost { get; set; }

    [JsonIgnore]
    public DateTime lastLikeRefresh { get; set; }

    [JsonIgnore]
    public DateTime lastRepostFresh { get; set; }

    [JsonIgnore]
    public int delayBeforeNextLikeRefresh { get; set; } = DefaultDelayBeforeNextLikeRefresh;

    /// <summary>The profile ids of who liked this club message.</summary>
    [JsonIgnore]
    public List<string> allLikes { get; set; } = new();

    /// <summary>The comments read for this post.</summary>
    [JsonIgnore]
    public List<ChatMessageModel> allCommentsMessage
    {
        get => _comments ??= new List<ChatMessageModel>();
        set => _comments = value;
    }

    // Made at first use: a club chat holds thousands of messages that never have comments or a link to mark.
    private List<ChatMessageModel>? _comments;
    private StringBuilder? _builder;

    [JsonIgnore]
    public bool isFirstOfSeries { get; set; }

    [JsonIgnore]
    public bool isLastOfSeries { get; set; } = true;

    /// <summary>How a chat line is drawn: <see cref="ChatMessageType.UI_USER_TALKING_SIMPLE"/> or
    /// <see cref="ChatMessageType.NO_OVERRIDE"/>.</summary>
    [JsonIgnore]
    public ChatMessageType overrideType { get; set; } = ChatMessageType.NO_OVERRIDE;

    /// <summary>The list row currently showing the message.</summary>
    [JsonIgnore]
    public QRWElement? card { get; set; }

    /// <summary>The label shows the translation instead of the text.</summary>
    [JsonIgnore]
    public bool displayTranslation { get; set; }

    /// <summary>The label that shows who shared the post.</summary>
    [JsonIgnore]
    public QRWElement? sharedByLabel { get; set; }

    [JsonIgnore]
    public QRWElement? likeLabel { get; set; }

    [JsonIgnore]
    public QRWElement? commentsArea { get; set; }

    /// <summary>The button that started a card gift.</summary>
    [JsonIgnore]
    public QRWElement? donationButton { get; set; }

    [JsonIgnore]
    public bool isRefreshingLikes { get; set; }

    [JsonIgnore]
    public bool isRefreshingReposts { get; set; }

    [JsonIgnore]
    public bool isRefreshingComments { get; set; }

    /// <summary>New comments arrived since the comments area was last drawn.</summary>
    [JsonIgnore]
    public bool hasNewComments { get; set; }

    /// <summary>The list bound to the comments area.</summary>
    [JsonIgnore]
    public List<ChatMessageModel>? commentsBinding { get; set; }

    [JsonIgnore]
    internal StringBuilder Builder => _builder ??= new StringBuilder(32);

    /// <summary>Whether the message is the player's own: its author is the player's profile.</summary>
    [JsonIgnore]
    public bool IsOwn => profileID != null && profileID == SocialManager.Instance.cachedProfileID;
}
