/*
 * Passes a tap to PatchManager.EraseCurrentPatch if debug panels are allowed; without a
 * PatchManager instance the tap does nothing.
 */
using Framework.AssetManagement.Patch;
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Erases the package of the current application version.</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_PackageDebug_Root_Patches_Remove
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (DebugPanels.Allowed) PatchManager.Instance?.EraseCurrentPatch();
    }
}
