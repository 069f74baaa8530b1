using System.Collections;
using Framework.Core;
using Online;
using Zarn.Game;
using Zarn.Platform;

namespace Zarn.Social.Clubs;

// Leaving, joining, kicking and promoting: each a rank request on the club's group, then the local change, the
// chat post and the analytics event. Failures end in a trace line only.
public sealed partial class ClubModel
{
    public const string LeftText = " left the Club";
    public const string LeaveEvent = "Club_LEAVE";

    /// <summary>The player leaves this club; always allowed.</summary>
    public void LeaveClub() => Begin(LeaveStep());

    private IEnumerator LeaveStep()
    {
        string? group = playerGroup?.GroupId;
        string? me = ClubManager.OwnProfileId();
        var result = new OperationResult<DummyObject>();
        if (group != null && me != null && GroupService.Instance is { } groups)
        {
            yield return groups.SetMemberRank(group, me, null, result);
        }
        if (!result.Successful)
        {
            Log.Trace("Cannot leave Club");
            yield break;
        }
        ClubModel? left = ClubManager.Instance.RemoveFromClub();
        SendClubMessage(User.Instance?.userName + LeftText, ChatMessageType.USER_LEAVING);
        TrackingManager.LogEvent(LeaveEvent);
        Log.Trace("Leave Club");
        SocialManager.Instance.PostScore(ClubManager.ClubBoard(), left?.ComputeClubScore() ?? 0, group);
    }

    /// <summary>The club's score. Least form until the club score lands: its members' season scores summed.</summary>
    public int ComputeClubScore() => (int)individualScore.Sum();

    private static void Begin(IEnumerator step) => SystemUpdaterComponent.Instance?.StartCoroutine(step);
}
