using System.Globalization;
using Framework.QuorScript;
using QuorWin;
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>The club test's chat refresh line; a player without a club record keeps the layout's text.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugClub_Root1_Title_DEBUG_CLAN1
{
    public const string Text = "refresh in UTC {0}";

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        if (ClubManager.Instance.clubModel == null) return;
        UIUtils.SetText(element, string.Format(CultureInfo.CurrentCulture, Text,
            CustomCacheManager.Instance.lastChatRefreshDate));
    }
}
