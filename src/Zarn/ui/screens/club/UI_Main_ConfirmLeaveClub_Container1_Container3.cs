using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The confirmation's backdrop: it catches taps.</summary>
[QuorScriptClass]
public static class UI_Main_ConfirmLeaveClub_Container1_Container3
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null) { }
}
