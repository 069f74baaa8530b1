using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The screen's title: catches taps and does nothing with them.</summary>
[QuorScriptClass]
public static class UI_Main_ClubSelectDonation_ClubJoin1_BG1_ClubName1
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null) { }
}
