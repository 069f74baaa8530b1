using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>A glare behind the announcement's title, drawn additive at double strength.</summary>
[QuorScriptClass]
public static class UI_Main_PlayerLevelUp_Container1_titleContainer_GlareCard1
{
    public static void OnInit(QRWElement? sender, QRWContainer? window) => AnnouncementFrame.Glare(sender, false);
}
