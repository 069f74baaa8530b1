using System.Text.Json.Serialization;
using Framework.Core;
using Framework.Save;
using QuorWin;
using Zarn.Game;

namespace Zarn.Social;

/// <summary>
/// One followed player or imported social-network friend, saved inside the social manager's storage. Its accounts
/// are kept per network key: <see cref="OwnNetwork"/> for the game's own backend (the profile id) and
/// <see cref="SocialNetwork"/> for the social network.
/// </summary>
public sealed partial class FriendModel : SaveData
{
    public const string OwnNetwork = "QRB";
    public const string SocialNetwork = "facebook";

    public FriendModel()
    {
        maxNumberOfNotification = 5;
        ids ??= new ObservableDictionary<string, string>();
    }

    public FriendModel(string id, string? imageURL, string origin)
        : this()
    {
        ids![origin] = id;
        this.imageURL = imageURL;
    }

    /// <summary>The friend's account ids by network key; present after construction or initialisation.</summary>
    public ObservableDictionary<string, string>? ids
    {
        get => GetProperty<ObservableDictionary<string, string>>(nameof(ids));
        set => SetProperty(nameof(ids), value);
    }

    public string? imageURL
    {
        get => GetProperty<string>(nameof(imageURL));
        set => SetProperty(nameof(imageURL), value);
    }

    public string? inviteToken
    {
        get => GetProperty<string>(nameof(inviteToken));
        set => SetProperty(nameof(inviteToken), value);
    }

    public string? name
    {
        get => GetProperty<string>(nameof(name));
        set => SetProperty(nameof(name), value);
    }

    public bool hasRequestedAGift
    {
        get => GetProperty<bool>(nameof(hasRequestedAGift));
        set => SetProperty(nameof(hasRequestedAGift), value);
    }

    public bool shallDisplaySendReferralGift
    {
        get => GetProperty<bool>(nameof(shallDisplaySendReferralGift));
        set => SetProperty(nameof(shallDisplaySendReferralGift), value);
    }

    /// <summary>Followed automatically (a popular player), not by the player.</summary>
    public bool isAutoFriend
    {
        get => GetProperty<bool>(nameof(isAutoFriend));
        set => SetProperty(nameof(isAutoFriend), value);
    }

    public bool hasSentYouAGift
    {
        get => GetProperty<bool>(nameof(hasSentYouAGift));
        set => SetProperty(nameof(hasSentYouAGift), value);
    }

    public DateTime lastGiftSentDate
    {
        get => GetProperty<DateTime>(nameof(lastGiftSentDate));
        set => SetProperty(nameof(lastGiftSentDate), value);
    }

    public DateTime lastInvitationSent
    {
        get => GetProperty<DateTime>(nameof(lastInvitationSent));
        set => SetProperty(nameof(lastInvitationSent), value);
    }

    public bool hasSentYouReferralGift
    {
        get => GetProperty<bool>(nameof(hasSentYouReferralGift));
        set => SetProperty(nameof(hasSentYouReferralGift), value);
    }

    public bool referralGiftWasCollected
    {
        get => GetProperty<bool>(nameof(referralGiftWasCollected));
        set => SetProperty(nameof(referralGiftWasCollected), value);
    }

    public bool isPlaying
    {
        get => GetProperty<bool>(nameof(isPlaying));
        set => SetProperty(nameof(isPlaying), value);
    }

    /// <summary>The friend's season score, from the leaderboards.</summary>
    public int score
    {
        get => GetProperty<int>(nameof(score));
        set => SetProperty(nameof(score), value);
    }

    public int trophyPoints
    {
        get => GetProperty<int>(nameof(trophyPoints));
        set => SetProperty(nameof(trophyPoints), value);
    }

    /// <summary>Come-back reminders sent to this friend.</summary>
    public int numberOfTimeNotified
    {
        get => GetProperty<int>(nameof(numberOfTimeNotified));
        set => SetProperty(nameof(numberOfTimeNotified), value);
    }

    public int trophyRanking
    {
        get => GetProperty<int>(nameof(trophyRanking));
        set => SetProperty(nameof(trophyRanking), value);
    }

    /// <summary>When the last come-back reminder went, in game time.</summary>
    public DateTime lastNotificationToComeBack
    {
        get => GetProperty<DateTime>(nameof(lastNotificationToComeBack));
        set => SetProperty(nameof(lastNotificationToComeBack), value);
    }

    /// <summary>The account id on the game's own backend; none when absent.</summary>
    [JsonIgnore]
    public string? profileID
    {
        get => Id(OwnNetwork);
        set => SetId(OwnNetwork, value);
    }

    /// <summary>The account id on the social network; none when absent.</summary>
    [JsonIgnore]
    public string? fbID
    {
        get => Id(SocialNetwork);
        set => SetId(SocialNetwork, value);
    }

    /// <summary>The friend's public profile once fetched.</summary>
    [JsonIgnore]
    public ProfileModel? profileModel { get; set; }

    /// <summary>The list card showing this friend.</summary>
    [JsonIgnore]
    public QRWElement? assignCard { get; set; }

    /// <summary>Position in the friends' score list.</summary>
    [JsonIgnore]
    public int ranking { get; set; }

    /// <summary>Unticked in the invitation list.</summary>
    [JsonIgnore]
    public bool shallNotInvite { get; set; }

    /// <summary>Come-back reminders after which the friend gets no more.</summary>
    [JsonIgnore]
    public int maxNumberOfNotification { get; set; }

    public override void Initialize()
    {
        base.Initialize();
        ids ??= new ObservableDictionary<string, string>();
    }

    private string? Id(string network) => ids != null && ids.TryGetValue(network, out string? id) ? id : null;

    private void SetId(string network, string? value)
    {
        ObservableDictionary<string, string> map = ids ??= new ObservableDictionary<string, string>();
        if (value == null) map.Remove(network);
        else map[network] = value;
    }
}
