using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The chest cheat: every chest goes and the cycle starts over.</summary>
[QuorScriptClass]
public static class UI_Main_Cheat_Container1_Label1
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        DebugMenuChests.Clear();
    }
}
