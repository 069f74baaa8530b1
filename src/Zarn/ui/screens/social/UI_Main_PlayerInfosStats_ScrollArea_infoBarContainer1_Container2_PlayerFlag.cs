/*
 * Registers the sprite with the game interface when it is initialised, so a later change of flag
 * can reach it.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The sprite that follows the player's flag.</summary>
[QuorScriptClass]
public static class UI_Main_PlayerInfosStats_ScrollArea_infoBarContainer1_Container2_PlayerFlag
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) =>
        GameInterface.Instance.RegisterFlagIcon(element);
}
