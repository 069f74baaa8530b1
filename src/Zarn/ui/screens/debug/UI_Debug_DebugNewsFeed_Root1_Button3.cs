using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>Stores the player as his own friend on the game's own network.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugNewsFeed_Root1_Button3
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        if (DebugTestMail.ProfileId() is not { Length: > 0 } me) return;
        SocialManager.Instance.AddFriend(me, null, FriendModel.OwnNetwork);
    }
}
