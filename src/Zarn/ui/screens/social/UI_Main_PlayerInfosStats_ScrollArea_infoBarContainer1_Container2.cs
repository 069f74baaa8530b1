using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The own flag: a tap opens the flag menu over the profile.</summary>
[QuorScriptClass]
public static class UI_Main_PlayerInfosStats_ScrollArea_infoBarContainer1_Container2
{
    public const string FlagMenu = "FlagMenu";
    public const int PickerLayer = 101;

    public static void OnClick(QRWElement? element, QRWContainer? window = null) =>
        UIManager.SwitchScreen(FlagMenu, PickerLayer);
}
