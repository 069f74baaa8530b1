using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Asks for a title through the keyboard and places it at the cursor's moment.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoMode_CinematicMode_PlayerContainer_Cursor_OptionsButton_Container2
{
    public static void OnClick(QRWElement sender, QRWElement? window) => PhotoModeOptions.AskText(sender);

    public static void OnSubmit(QRWElement sender, string str)
    {
        PhotoModeOptions.OnCursor(nameof(UI_Main_PhotoMode_CinematicMode_PlayerContainer_Cursor.AddTitle), [str]);
        PhotoModeOptions.Close();
    }

    public static void OnCancel(QRWElement sender) => PhotoModeOptions.Close();
}
