using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>The club test's group line; a player without a group keeps the layout's text.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugClub_Root1_DEBUG_CLAN4
{
    public const string Text = "group id {0}";

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        if (ClubManager.Instance.playerGroupID is { } group) UIUtils.SetText(element, string.Format(Text, group));
    }
}
