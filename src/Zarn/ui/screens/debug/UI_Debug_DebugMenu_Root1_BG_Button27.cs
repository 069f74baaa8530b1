using Framework.Core;
using Framework.QuorScript;
using QuorWin;
using Zarn.Platform;

namespace Zarn.Screens;

/// <summary>
/// The debug menu's store switch: the store stand-in approves purchases from now on, so a developer can walk a
/// paid pack through its grant. The store itself refuses this in a world without cheats.
/// </summary>
[QuorScriptClass]
public static class UI_Debug_DebugMenu_Root1_BG_Button27
{
    public const string ApprovedLine = "The store approves purchases";

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        StoreManager.Instance.SetApproval(true);
        Log.Trace(ApprovedLine);
    }
}
