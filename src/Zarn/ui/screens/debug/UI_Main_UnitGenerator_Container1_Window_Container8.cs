using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Saves the unit table, then opens the generator again, which drafts anew.</summary>
[QuorScriptClass]
public static class UI_Main_UnitGenerator_Container1_Window_Container8
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        UI_Main_UnitGenerator_Container1.Save(element);
    }
}
