using System.Collections;
using Framework.Core;
using Online;
using Zarn.Social.Clubs;

namespace Zarn.Social;

// Friends' clubs, attached to their fetched profiles.
public sealed partial class SocialManager
{
    /// <summary>
    /// A step routine: reads the groups of the ids in one batch and attaches each club to the profile of every
    /// friend in it. A group without a readable club document is skipped; a failed read changes nothing.
    /// </summary>
    public IEnumerator DownloadFriendClub(List<string> ids)
    {
        ArgumentNullException.ThrowIfNull(ids);
        var result = new BatchOperationResult<Group>();
        if (GroupService.Instance is { } groups) yield return groups.GetGroups(new List<string>(ids), result);
        if (!result.Successful)
        {
            Log.Trace("Fetch player group fail ");
            yield break;
        }
        Log.Trace("Friends groups  fetch success " + result.Data!.Count);
        foreach (Group group in result.Data)
        {
            if (ClubMetadata.Read(group.Metadata) is not { } club) continue;
            club.playerGroup = group;
            foreach (FriendModel friend in GetFriendByGroupID(allFriends, group.GroupId))
            {
                friend.profileModel!.clubModel = club;
            }
        }
    }
}
