using System.Globalization;
using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>The club test's last chat message line; no club record or an empty chat keeps the layout's text.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugClub_Root1_DEBUG_CLAN3
{
    public const string Text = "last message in UTC {0}";

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        if (ClubManager.Instance.clubModel?.allChatMessages is not { Count: > 0 } messages) return;
        UIUtils.SetText(element, string.Format(CultureInfo.CurrentCulture, Text, messages[^1].originDate));
    }
}
