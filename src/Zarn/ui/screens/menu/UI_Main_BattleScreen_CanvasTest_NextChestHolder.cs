using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The holder of the new-chest notice; in a build with cheats a tap on it makes a chest pending.</summary>
[QuorScriptClass]
public static class UI_Main_BattleScreen_CanvasTest_NextChestHolder
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (Zarn.Debug.Options.CheatsAllowed && User.Instance is { } player) player.pendingChest = true;
    }
}
