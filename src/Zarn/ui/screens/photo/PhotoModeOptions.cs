using Zarn.Battle.Presentation.Photo;
using Zarn.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>What the cursor's option buttons share: the cursor they act on, reached through the rig.</summary>
internal static class PhotoModeOptions
{
    public static QRWElement? Cursor => (GameInterface.Instance.photoRig as PhotoModeRig)?.cursor;

    /// <summary>Calls the cursor's handler by name.</summary>
    public static void OnCursor(string function, object?[] args) => Cursor?.CallFunction(function, args);

    public static void Close() =>
        OnCursor(nameof(UI_Main_PhotoMode_CinematicMode_PlayerContainer_Cursor.ToggleOption), [false]);

    /// <summary>Closes the options and opens that picker in the window's animation bar.</summary>
    public static void OpenPicker(QRWElement? window, string picker)
    {
        Close();
        window?.FindChild("ControlContainer", true)?.CallFunction(
            nameof(UI_Main_PhotoMode_CinematicMode_ControlContainer.ToggleAnimation), [true, picker]);
    }

    /// <summary>Opens the keyboard for a text that the button's "OnSubmit" receives; "OnCancel" otherwise.</summary>
    public static void AskText(QRWElement sender) =>
        ScreenShell.Current.OpenKeyboard(
            Framework.QuorScript.ScriptUtils.CreateGenericAction<string>(sender, "OnSubmit"),
            Framework.QuorScript.ScriptUtils.CreateAction(sender, "OnCancel", []));
}
