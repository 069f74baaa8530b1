using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>Makes the member a co-leader of the player's club; the club checks the player's role.</summary>
[QuorScriptClass]
public static class UI_Main_ProfileActionBarLeader_ActionBar1_SendPrivateMessage1
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (ProfileScreens.BoundProfile(element?.Parent) is not { profileID: { } id }) return;
        ClubManager.Instance.clubModel?.PromoteUser(id);
    }
}
