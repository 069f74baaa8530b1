/*
 * Spreads a welcome message over the card's parts: the picture button is bound to the whole
 * message, the title comes from its variables, and the text label is registered with the message,
 * not written here.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>The club's welcome message at the top of the member list: its title, text and picture.</summary>
[QuorScriptClass]
public static class UI_Main_WelcomeCard_Container1
{
    public const string CinematicButton = "CinematicButton";
    public const string Title = "Title";
    public const string Text = "Text";

    public static void OnInit(QRWElement? sender, QRWContainer? window = null) { }

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not ChatMessageModel message) return;
        UIUtils.FindChild(sender, CinematicButton)?.BindData(message);
        // A null dictionary counts as a missing key, and the title label then keeps its text.
        if (message.variables?.TryGetValue("title", out object? title) == true)
        {
            UIUtils.SetForeignText(UIUtils.FindChild(sender, Title), title as string);
        }
        message.RegisterMessageLabel(UIUtils.FindChild(sender, Text) as QRWLabel);
    }
}
