using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The editor's text field: remembers its layout text, and types through the on-screen keyboard.</summary>
[QuorScriptClass]
public static class UI_Main_NewsFeedPostMessage_ChestAreFull1_Reward_Message
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null) =>
        SocialScreenConventions.RememberDefaultText(sender);

    public static void OnClick(QRWElement? sender, QRWContainer? window = null) =>
        SocialScreenConventions.OpenKeyboard(sender);

    // A tap on the field selects it before any click reaches it: the selection opens the keyboard too (an entry
    // already open refuses the second).
    public static void OnEditTextSelected(QRWElement? sender, QRWContainer? window = null) =>
        SocialScreenConventions.OpenKeyboard(sender);

    public static void OnSubmit(QRWElement? sender, string? text) =>
        SocialScreenConventions.ShowTypedText(sender, text);

    public static void OnCancel(QRWElement? sender) { }
}
