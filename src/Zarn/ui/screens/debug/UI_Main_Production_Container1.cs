using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// The design tools' production pop-up, which leads to the unit generator and to the chest cheat window.
/// </summary>
[QuorScriptClass]
public static class UI_Main_Production_Container1
{
    public const string Window = "Production";

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        if (element != null) DesignPopUp.Intro(element);
    }
}
