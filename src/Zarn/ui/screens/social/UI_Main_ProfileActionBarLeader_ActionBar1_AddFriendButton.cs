using Framework.QuorScript;
using QuorWin;
using Zarn.Game;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>The leader's bar follows the member; its caption never changes.</summary>
[QuorScriptClass]
public static class UI_Main_ProfileActionBarLeader_ActionBar1_AddFriendButton
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element?.DataContext is ProfileModel profile) SocialManager.Instance.AddFriendByProfile(profile, false);
    }
}
