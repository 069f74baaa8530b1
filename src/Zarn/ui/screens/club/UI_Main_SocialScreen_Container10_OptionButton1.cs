using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The club page's option button: the live chat screen, as a page of the main menu.</summary>
[QuorScriptClass]
public static class UI_Main_SocialScreen_Container10_OptionButton1
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null) return;
        UI_Main_MainMenu_Container1.Pager()
            ?.CallFunction(nameof(UI_Main_MainMenu_Container1.SelectCategory),
                [UI_Main_MainMenu_Container1.ChatPage, 3, 1]);
        element.Parent?.CallFunction("SelectButton", [element]);
    }
}
