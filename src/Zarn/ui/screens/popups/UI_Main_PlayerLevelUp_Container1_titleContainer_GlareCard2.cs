using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>A glare behind the announcement's title, drawn additive at double strength, swaying to 30 degrees and back over 3 s, endlessly.</summary>
[QuorScriptClass]
public static class UI_Main_PlayerLevelUp_Container1_titleContainer_GlareCard2
{
    public static void OnInit(QRWElement? sender, QRWContainer? window) => AnnouncementFrame.Glare(sender, true);
}
