using System.Text.Json.Serialization;
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.Game;

// The rules screens apply to a profile.
public sealed partial class ProfileModel
{
    private static readonly int[] PlayDayThresholds = [0, 7, 14, 28, 56, 84, 112, 140, 164, 192, 220, 248];

    /// <summary>The club-star thresholds, in play days.</summary>
    [JsonIgnore]
    public IReadOnlyList<int> playDayTreshold => PlayDayThresholds;

    /// <summary>Marks a profile whose owner cannot be identified.</summary>
    public void AssignNotAvailableIdentity()
    {
        identityIsNotAvailable = true;
        userName = "???";
        level = 50;
        countryCode = "us";
    }

    /// <summary>A member's star level: play days plus a day per 50 donated cards, banded; 11 at the top.</summary>
    public int GetNumberOfClubStars(int playDays, int donation)
    {
        int a = playDays + donation / 50;
        for (int i = 0; i < PlayDayThresholds.Length - 1; i++)
        {
            if (PlayDayThresholds[i] <= a && a < PlayDayThresholds[i + 1]) return i;
        }
        return PlayDayThresholds.Length - 1;
    }

    /// <summary>
    /// A club mate on a version that knows direct messages, other than the local player, can be messaged;
    /// anyone else only when a friend.
    /// </summary>
    public bool CanSendDirectMessage()
    {
        string? club = ClubManager.Instance.playerGroupID;
        string? self = Online.OnlineCore.IfAvailable(static () => Online.OnlineCore.Instance!.ProfileId);
        if (!string.IsNullOrEmpty(playerGroupID) && playerGroupID == club && !string.IsNullOrEmpty(version)
            && profileID != self)
        {
            return true;
        }
        return SocialManager.GetFriendByProfileID(SocialManager.Instance.allFriends, profileID) != null;
    }

    /// <summary>True while less than 24 hours of game time passed since the owner joined the club.</summary>
    public bool IsNewInClub() => (UnbiasedTime.Instance.Now() - joinClubDate).TotalHours < 24;
}
