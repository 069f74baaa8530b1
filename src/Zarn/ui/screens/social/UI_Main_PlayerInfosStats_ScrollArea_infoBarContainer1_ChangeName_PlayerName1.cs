/*
 * Registers the label with the game interface when it is initialised, so a later change of name
 * can reach it.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The label that follows the player's name.</summary>
[QuorScriptClass]
public static class UI_Main_PlayerInfosStats_ScrollArea_infoBarContainer1_ChangeName_PlayerName1
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) =>
        GameInterface.Instance.RegisterPlayerName(element);
}
