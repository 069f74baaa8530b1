using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Closes its window; a panel closed uncovers the hub.</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_PackageDebug_Root_Close
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null) => DebugPanels.Close(element);
}
