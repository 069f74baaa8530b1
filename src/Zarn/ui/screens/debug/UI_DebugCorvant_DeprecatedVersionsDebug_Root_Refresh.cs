using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Asks for the deprecation state again and rebuilds the list.</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_DeprecatedVersionsDebug_Root_Refresh
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (DebugPanels.Allowed) element?.Parent?.CallFunction("UpdateContent", []);
    }
}
