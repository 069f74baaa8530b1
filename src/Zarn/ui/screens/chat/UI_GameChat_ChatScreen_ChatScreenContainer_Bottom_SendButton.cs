/*
 * Hands the clicked element to the screen shell's keyboard with two script actions named after
 * OnSubmit and OnCancel; OnSubmit looks up the chat container current at that moment, and sends
 * nothing when there is none.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Opens the keyboard; the text typed goes to the current channel.</summary>
[QuorScriptClass]
public static class UI_GameChat_ChatScreen_ChatScreenContainer_Bottom_SendButton
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null) return;
        ScreenShell.Current.OpenKeyboard(ScriptUtils.CreateGenericAction<string>(element, nameof(OnSubmit)),
            ScriptUtils.CreateAction(element, nameof(OnCancel), []));
    }

    /// <summary>
    /// Null text is sent on as an empty string.
    /// </summary>
    public static void OnSubmit(QRWElement? element, string? text) =>
        UI_GameChat_ChatScreen_ChatScreenContainer.Current?.SendMessage(text ?? string.Empty);

    public static void OnCancel(QRWElement? element) { }
}
