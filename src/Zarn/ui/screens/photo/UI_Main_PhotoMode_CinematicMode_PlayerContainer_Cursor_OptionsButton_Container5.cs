/*
 * The click differs from the character picker's only in the Picker name that it gives to
 * PhotoModeOptions.OpenPicker.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Opens the effect picker.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoMode_CinematicMode_PlayerContainer_Cursor_OptionsButton_Container5
{
    public const string Picker = "CinematicFXSelectionBar";

    public static void OnClick(QRWElement sender, QRWElement? window) => PhotoModeOptions.OpenPicker(window, Picker);
}
