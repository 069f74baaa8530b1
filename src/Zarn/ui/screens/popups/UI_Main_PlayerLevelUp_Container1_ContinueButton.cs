using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The announcement's continue button: the wall validates around its border and the window leaves.</summary>
[QuorScriptClass]
public static class UI_Main_PlayerLevelUp_Container1_ContinueButton
{
    public static void OnClick(QRWElement? sender, QRWContainer? window) => AnnouncementFrame.Continue(sender);
}
