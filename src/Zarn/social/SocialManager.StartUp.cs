using Framework.Core;
using Framework.QuorScript;
using Online;
using Zarn.Game;
using Zarn.Social.Clubs;

namespace Zarn.Social;

// The start-up the game-logic provider calls, and what follows each backend login.
public sealed partial class SocialManager
{
    /// <summary>Seconds after a login at which the social value starts to be posted.</summary>
    public const float SocialScoreDelaySeconds = 15f;

    /// <summary>At most this many followed players and the popular players are followed for the player.</summary>
    public const int InfluencerFriendLimit = 5;

    // Per world, not per manager: a manager taken from a downloaded save must not add a second handler, or each
    // mail and each login would be handled twice. The handlers reach the world's current manager.
    private static readonly WorldLocal<Subscriptions> _subscriptions = new(static () => new Subscriptions());

    public override void Initialize()
    {
        base.Initialize();
        giftSentToday ??= new ObservableList<FriendModel>();
        giftAskedToday ??= new ObservableList<FriendModel>();
        _ = allFriends;
        friendsInvitedAllTime ??= new ObservableList<string>();
        friendsInvitedToday ??= new ObservableList<string>();
        cachedTopStories ??= new ObservableDictionary<string, ChatMessageModel>();
        blockedUsers ??= new ObservableDictionary<string, ProfileModel>();
        allTimelineLastRefreshDate ??= new ObservableDictionary<string, DateTime>();
        allSharedPost ??= new ObservableDictionary<string, DateTime>();
        allLikes ??= new ObservableDictionary<string, DateTime>();
        allFollowedNotification ??= new ObservableDictionary<string, DateTime>();
        allNewsFeedMessages = new List<ChatMessageModel>();
        allTopStoriesMessages = new List<ChatMessageModel>();
        Instance = this;
        Subscriptions subscriptions = _subscriptions.Value;
        if (!subscriptions.Mail)
        {
            subscriptions.Mail = true;
            MailService.OnMailReceived += static entry => Instance.OnNotificationReceived(entry);
        }
        // No backend core yet counts as no token: the start-up makes the core after the game logics.
        if (!string.IsNullOrEmpty(OnlineCore.Instance?.AuthToken)) OnLoginDone(null);
        else if (!subscriptions.Login)
        {
            subscriptions.Login = true;
            IdentityService.OnLogin += static info => Instance.OnLoginDone(info);
        }
        maxGiftAsked = 10;
        maxGiftSent = 10;
    }

    public void OnDataUpdated()
    {
    }

    /// <summary>
    /// The backend login's handler: remembers the profile id, runs the after-login sequence on the next frame and
    /// starts the social value's posts 15 s later. The login's details are not read.
    /// </summary>
    public void OnLoginDone(AuthInfo? auth)
    {
        Log.TraceCategory(logId, "OnLoginDone");
        if (OnlineCore.Instance is { } core) cachedProfileID = core.ProfileId;
        // A world without the framework's updater has no frames to run the sequence in.
        if (SystemUpdaterComponent.Instance == null)
        {
            Log.WarningCategory(logId, "No updater: the after-login sequence does not run");
            return;
        }
        ScriptUtils.CallNextFrame(RunAfterLogin);
        ScriptUtils.CallDelayed(SocialScoreDelaySeconds, static () => User.Instance?.UpdateSocialScore());
    }

    /// <summary>The mail service's handler: every entry it hands on goes to the dispatch of incoming mail.</summary>
    public void OnNotificationReceived(MailEntry entry) => HandleIncomingNotification(entry);

    // The after-login sequence, in one frame and in this order.
    private void RunAfterLogin()
    {
        ProcessCachedFriendsNewsMessage();
        if (User.Instance is { trophies: >= 1 } player)
        {
            PostScore(player.trophies, User.GetActiveSeasonTrophyPointsLeaderboardName(), null, false);
        }
        SystemUpdaterComponent? updater = SystemUpdaterComponent.Instance;
        updater?.StartCoroutine(RefreshFollowers());
        updater?.StartCoroutine(WaitRefreshPlayerProfileOnline());
        RefreshFriendProfile();
        if (allFriends.Count <= InfluencerFriendLimit) DownloadInfluencers();
        ClubManager.Instance.StartClubLogic();
    }

    private sealed class Subscriptions
    {
        public bool Mail;
        public bool Login;
    }
}
