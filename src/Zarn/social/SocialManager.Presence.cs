using System.Collections;
using Framework.Core;
using Online.Legacy;
using Quorbel.Async;
using Zarn.Game;

namespace Zarn.Social;

// Which friends have been away, from the legacy presence service, and the reminders sent to them.
public sealed partial class SocialManager
{
    /// <summary>A friend seen less than this long ago gets no come-back reminder.</summary>
    public static readonly TimeSpan ReminderAwayTime = TimeSpan.FromDays(1);

    /// <summary>
    /// A step routine: asks the legacy presence service when each friend was last seen and reminds those away a
    /// day or more who may still be reminded. A failed query reminds nobody.
    /// </summary>
    public IEnumerator CheckFriendsPresence(List<string> friendIDS)
    {
        ArgumentNullException.ThrowIfNull(friendIDS);
        if (OnlineBehaviour.Instance?.Get<PresenceService>() is not { } presence) yield break;
        string application = OnlineBehaviour.ApplicationId;
        var query = new PresenceQuery { names = friendIDS.Select(id => application + ":" + id).ToList() };
        var status = new OperationStatus();
        var answer = new PresenceEntryPack();
        yield return presence.query(query, status, answer);
        if (!status.Successful) yield break;
        List<FriendModel> away = FriendsAway(answer.entries ?? []);
        if (away.Count > 0) NotifyAllFriendsWhoAreNotPlayingOfYourLogin(away);
    }

    /// <summary>
    /// The friends of the presence entries, each entry named "application:profile id", whose fetched profile was
    /// last seen a day or more ago and who may be reminded; each entry's last ping becomes its profile's last
    /// connection. Entries of no friend, or of a friend without a fetched profile, are skipped.
    /// </summary>
    public List<FriendModel> FriendsAway(IEnumerable<PresenceEntry> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        var away = new List<FriendModel>();
        foreach (PresenceEntry entry in entries)
        {
            string[] parts = (entry.name ?? string.Empty).Split(':');
            if (parts.Length < 2) continue;
            if (GetFriendByProfileID(allFriends, parts[1]) is not { profileModel: { } profile } friend) continue;
            if (entry.lastPing is { } ping) profile.lasConnectionTime = ping;
            if (User.NowUniversal() - profile.lasConnectionTime >= ReminderAwayTime
                && friend.CanBeNotifiedOfYourPresence()) away.Add(friend);
        }
        return away;
    }
}
