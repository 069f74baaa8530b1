/*
 * A click passes the button's window and the Picker name to PhotoModeOptions.OpenPicker, as the
 * effect picker's button does with its own name.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Opens the character picker.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoMode_CinematicMode_PlayerContainer_Cursor_OptionsButton_AnimationButton
{
    public const string Picker = "CinematicCharacterSelectionBar";

    public static void OnClick(QRWElement sender, QRWElement? window) => PhotoModeOptions.OpenPicker(window, Picker);
}
