using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>An empty home-page slot: a debug cheat fills it with the next chest of the cycle, without the notice.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ChestSlot_Container2_Container1
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        // A debug cheat: the shipped build allows none, so there a tap does nothing.
        if (!Zarn.Debug.Options.CheatsAllowed) return;
        ChestManager.Instance?.AddNextChest();
    }
}
