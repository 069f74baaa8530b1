using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The debriefing's share button: the share pop-up takes the opening.</summary>
[QuorScriptClass]
public static class UI_Main_OpenChest_Container1_DebriefingContainer_ShareButton
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) { }

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element?.RootWindow is { ChildrenCount: > 0 } screen) UI_Main_OpenChest_Container1.Share(screen[0]);
    }
}
