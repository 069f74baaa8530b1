/*
 * Passes its parent rather than itself to Report, which reads the details' report button from that
 * element's DataContext.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The report's reason "name".</summary>
[QuorScriptClass]
public static class UI_Main_ConfirmReportClub_Container1_ReasonName
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null) =>
        UI_Main_ConfirmReportClub_Container1.Report(sender?.Parent, "name");
}
