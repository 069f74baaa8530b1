using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The graphics button: each tap moves to the next quality level, wrapping after the last.</summary>
[QuorScriptClass]
public static class UI_Main_OptionMenu_Container1_Window_Container2_Graphics_infoButton5
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) => RefreshStatus(element);

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        ScreenShell.Current.CycleQuality();
        element?.CallFunction(nameof(RefreshStatus), []);
    }

    public static void RefreshStatus(QRWElement? element)
    {
        UIUtils.SetText(element?.FindChild(OptionSwitch.Label, true), ScreenShell.Current.QualityName);
    }
}
