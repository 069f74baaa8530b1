using Framework.AssetManagement.Patch;
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Restarts the periodic patch detection when it runs.</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_PackageDebug_Root_Refresh
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (DebugPanels.Allowed) PatchManager.Instance?.RestartDetection();
    }
}
