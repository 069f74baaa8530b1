using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The animation bar's close button: the bar empties and slides out.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoModeAnimation_Container1_Container2
{
    public static void OnClick(QRWElement sender, QRWElement? window)
    {
        sender.Parent?.CallFunction(nameof(UI_Main_PhotoModeAnimation_Container1.DisplayCategory), [null]);
        window?.FindChild("ControlContainer", true)?.CallFunction(
            nameof(UI_Main_PhotoMode_CinematicMode_ControlContainer.ToggleAnimation), [false, null]);
    }
}
