/*
 * A click hands the battle's name to NetworkManager once the cheat gate has passed; the menu
 * window is not closed here.
 */
using Framework.QuorScript;
using Online.Match;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Starts the battery-test battle.</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_DebugMenu_Root1_Button5
{
    public const string Battle = "BatteryTest";

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (DebugPanels.Allowed) NetworkManager.Instance.StartBattle(Battle, null);
    }
}
