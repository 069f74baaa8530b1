/*
 * Ties the shared chat filter logic to ChatFilter.ALL. Lighting and clicking must name the same
 * filter, or the button would light for rows it does not select.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>The chat's filter button for every row.</summary>
[QuorScriptClass]
public static class UI_Main_ClubChat_ClubJoin1_BG_AllFilter
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null) => UpdateState(sender);

    public static void OnClick(QRWElement? sender, QRWContainer? window = null) =>
        ClubChatFilters.Click(sender, ChatFilter.ALL);

    public static void UpdateState(QRWElement? sender) => ClubChatFilters.Light(sender, ChatFilter.ALL);
}
