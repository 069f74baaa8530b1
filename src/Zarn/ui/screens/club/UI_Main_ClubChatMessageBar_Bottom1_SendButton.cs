/*
 * A tap only opens the keyboard, handing it two callbacks bound by name to this button's handlers;
 * sending happens later, in OnSubmit.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>Opens the keyboard; the text typed goes to the club as a talk message.</summary>
[QuorScriptClass]
public static class UI_Main_ClubChatMessageBar_Bottom1_SendButton
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender == null) return;
        ScreenShell.Current.OpenKeyboard(ScriptUtils.CreateGenericAction<string>(sender, nameof(OnSubmit)),
            ScriptUtils.CreateAction(sender, nameof(OnCancel), []));
    }

    /// <summary>
    /// The club is looked up at submit time, so text typed while the club went away is dropped.
    /// </summary>
    public static void OnSubmit(QRWElement? sender, string? text) =>
        ClubManager.Instance.clubModel?.SendClubMessage(text, ChatMessageType.USER_TALKING);

    public static void OnCancel(QRWElement? sender) { }
}
