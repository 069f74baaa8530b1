using Framework.QuorScript;
using QuorWin;
using Vexel;

namespace Zarn.Screens;

/// <summary>The hub's door to the version panel, hidden on a mobile platform.</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_AppDebug_Root_ScrollArea_InvalidatedVersions
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (DebugPanels.Allowed && element != null && Application.isMobilePlatform) element.Visible = false;
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null) =>
        DebugPanels.Open("DeprecatedVersionsDebug");
}
