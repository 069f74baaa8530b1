using Framework.QuorScript;
using Online.Match;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The debug menu's battery test: a battle that keeps no score.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugMenu_Root1_Button4
{
    public const string Battle = "BatteryTest";

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        NetworkManager.Instance.StartBattle(Battle, null);
    }
}
