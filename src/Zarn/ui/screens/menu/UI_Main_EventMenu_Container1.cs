using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>A menu page that asks the pager for its purple look when it comes into view.</summary>
[QuorScriptClass]
public static class UI_Main_EventMenu_Container1
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) { }

    public static void OnRefocus(QRWElement? element) =>
        UI_Main_MainMenu_Container1.Pager()?.CallFunction(nameof(UI_Main_MainMenu_Container1.CustomizeBG),
            ["6D006A", 0.5f, "888888", 1f, "StadiumBlur"]);
}
