using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The video site's logo: the layout's local picture, or the picture at the logo setting's address.
/// </summary>
[QuorScriptClass]
public static class UI_Main_PhotoModeShareOn_Container1_Reward_Container5_VideoIcon1
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null) =>
        UI_Main_PlayerInfosStats_ScrollArea_infoBarContainer1_Container4_VideoIcon.OnInit(sender);
}
