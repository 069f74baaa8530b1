/*
 * A click makes the same PhotoModeOptions.Close call that ends a cut or a title entry.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Closes the cursor's options.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoMode_CinematicMode_PlayerContainer_Cursor_OptionsButton_CloseButton1
{
    public static void OnClick(QRWElement sender, QRWElement? window) => PhotoModeOptions.Close();
}
