/*
 * A click calls the cursor's Cut by name, which takes the moment from the cursor's place on the
 * timeline, then closes the options.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Cuts the take at the cursor's moment.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoMode_CinematicMode_PlayerContainer_Cursor_OptionsButton_CutButton
{
    public static void OnClick(QRWElement sender, QRWElement? window)
    {
        PhotoModeOptions.OnCursor(nameof(UI_Main_PhotoMode_CinematicMode_PlayerContainer_Cursor.Cut), []);
        PhotoModeOptions.Close();
    }
}
