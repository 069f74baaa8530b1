/*
 * Closes the confirmation by the name Report also uses, but without calling Report, so no reason
 * reaches the club manager.
 */
using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Closes the report's confirmation without reporting.</summary>
[QuorScriptClass]
public static class UI_Main_ConfirmReportClub_Container1_CancelButton
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null) =>
        UIManager.CloseScreen(UI_Main_ConfirmReportClub_Container1.Window);
}
