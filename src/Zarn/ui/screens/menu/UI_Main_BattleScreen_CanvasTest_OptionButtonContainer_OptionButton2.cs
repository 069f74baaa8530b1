/*
 * A tap passes the screen id and layer held here to UIManager, which switches to the options
 * screen; no state is kept.
 */
using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The options button.</summary>
[QuorScriptClass]
public static class UI_Main_BattleScreen_CanvasTest_OptionButtonContainer_OptionButton2
{
    public const string OptionsScreen = "OptionMenu";
    public const int OptionsLayer = 1000;

    public static void OnClick(QRWElement? element, QRWContainer? window = null) =>
        UIManager.SwitchScreen(OptionsScreen, OptionsLayer);
}
