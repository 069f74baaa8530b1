using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>Removes the member from the player's club; the club checks the player's role.</summary>
[QuorScriptClass]
public static class UI_Main_ProfileActionBarLeader_ActionBar1_SendPrivateMessage2
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (ProfileScreens.BoundProfile(element?.Parent) is not { profileID: { } id }) return;
        if (ClubManager.Instance.clubModel is { } club
            && club.clubMemberModels.TryGetValue(id, out ClubMemberModel? member))
        {
            club.KickFromClub(member);
        }
    }
}
