using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>The friend code's text; without a profile id the layout's text stays.</summary>
[QuorScriptClass]
public static class UI_Main_PlayerInfosStats_ScrollArea_infoBarContainer1_FriendCodeButton_PlayerName1
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (SocialManager.Instance.cachedProfileID is { Length: > 0 } id)
        {
            UIUtils.SetForeignText(element, SocialManager.ToShortString(id));
        }
    }
}
