using Framework.Core;
using Online;
using Zarn.Game;
using Zarn.Platform;

namespace Zarn.Social;

// What the push service knows of the player, and opened notifications.
public sealed partial class SocialManager
{
    /// <summary>
    /// Gives the push service the player's tags: the profile id once the backend has one, the build, and the
    /// player record's spending, level, trophies, play time and play days when there is a record.
    /// </summary>
    public void UpdatePushNotifInfo()
    {
        var tags = new Dictionary<string, object?>();
        if (OnlineCore.Instance?.ProfileId is { Length: > 0 } profile) tags["profileId"] = profile;
        tags["buildName"] = AppVersion.VersionName;
        tags["buildNumber"] = AppVersion.VersionBuild;
        if (User.Instance is { } player)
        {
            tags["dollarSpent"] = (int)player.dollarSpent;
            tags["level"] = player.level;
            tags["trophyPoints"] = player.trophies;
            tags["playTime"] = player.playTime;
            tags["consecutivePlayDay"] = player.numberOfConsecutivePlayDay;
            tags["differentPlayDay"] = player.numberOfDifferentPlayDay;
        }
        PushNotifHelper.SetTags(tags);
    }
}
