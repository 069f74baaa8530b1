using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// Makes the cinematic the club's welcome card: only the club's leader may. Whether the player leads is read when
/// the button starts and kept on the button until it starts again.
/// </summary>
[QuorScriptClass]
public static class UI_Main_PhotoModeShareOn_Container1_Reward_Container7
{
    public const string IsLockedKey = "isLocked";

    public static void OnInit(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender == null) return;
        bool locked = ClubManager.Instance.clubModel is not { } club || !club.IsGroupLeader(ClubManager.OwnProfileId());
        sender.Set(IsLockedKey, locked);
        PhotoShareScreen.SetClubFace(sender, !locked);
    }

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender == null) return;
        if (sender.Get(IsLockedKey) is not false)
        {
            GameInterface.Instance.DisplayQuickTextOnElement(sender, PhotoShareScreen.LeaderOnlyText, 0f, 0f);
            return;
        }
        PhotoShareScreen.ShareWithClub(sender, static (rig, message, title) => rig.SetAsClubWelcome(message, title));
    }
}
