using System.Text.Json;
using Framework.Core;
using Framework.Localization;
using Zarn.Game;
using Zarn.Platform;

namespace Zarn.Social;

// Reminders to friends who have been away, and opened remote notifications.
public sealed partial class SocialManager
{
    public const string ComeBackText = "MainMenu.NotificationIsNowPlaying";
    public const string OpenedNotificationEvent = "OpenRemoteNotification";

    private const string SamplePayload = "{\"campaign\":\"spring\",\"param2\":\"chest\",\"param3\":\"gold\"}";

    /// <summary>
    /// Pushes each friend that the player is playing again, counting the reminder and its time on the friend.
    /// </summary>
    public void NotifyAllFriendsWhoAreNotPlayingOfYourLogin(List<FriendModel> friendsToNotify)
    {
        ArgumentNullException.ThrowIfNull(friendsToNotify);
        string text = LocalizationManager.Instance.Get(ComeBackText, "0", User.Instance?.userName);
        foreach (FriendModel friend in friendsToNotify)
        {
            Launch(SendNotification(friend.profileID ?? string.Empty, null, text, null, "social",
                "remindFriendYourePlaying", "notification_" + friend.numberOfTimeNotified));
            friend.lastNotificationToComeBack = User.Now();
            friend.numberOfTimeNotified++;
        }
        Log.TraceCategory(logId, string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "You have reminded {0} to come back", friendsToNotify.Count));
    }

    /// <summary>Reports an opened remote notification with its payload.</summary>
    public void ProcessNotificationPayload(Dictionary<string, object?> payload)
    {
        ArgumentNullException.ThrowIfNull(payload);
        TrackingManager.LogEvent(OpenedNotificationEvent, payload);
        Log.TraceCategory(logId, "Notification payload process correctly -> keys:" + payload.Count);
    }

    /// <summary>Feeds a built-in sample payload to <see cref="ProcessNotificationPayload"/>.</summary>
    public void TestPayload()
    {
        var sample = JsonSerializer.Deserialize<Dictionary<string, string>>(SamplePayload)!;
        ProcessNotificationPayload(sample.ToDictionary(static p => p.Key, static p => (object?)p.Value));
    }
}
