using System.Collections;
using Framework.Core;
using Online;

namespace Zarn.Social.Clubs;

// Creating a club and uploading an edited one.
public sealed partial class ClubManager
{
    /// <summary>
    /// A step routine: the group's metadata uploaded, then the player's club downloaded again in every case, so a
    /// failed upload shows the settings the backend still holds.
    /// </summary>
    public IEnumerator UpdateGroup(Group group)
    {
        ArgumentNullException.ThrowIfNull(group);
        var result = new OperationResult<DummyObject>();
        if (group.GroupId != null && GroupService.Instance is { } groups)
        {
            yield return groups.SetMetadata(group.GroupId, group.Metadata ?? [], result);
        }
        if (!result.Successful) Log.Trace("Group metadata upload failed but group is created " + result.Code);
        StartDownloadClub();
        RefreshClubWindow();
    }
}
