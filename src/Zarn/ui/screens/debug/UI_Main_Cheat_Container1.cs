using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The chest cheat window: a tap beside its label closes it.</summary>
[QuorScriptClass]
public static class UI_Main_Cheat_Container1
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        DebugScreens.Close(element);
    }
}
