/*
 * Closes the window that contains the button, and sets the button's click sound at init.
 */
using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The avatar menu's close button.</summary>
[QuorScriptClass]
public static class UI_Main_AvatarMenu_Root1_Reward_Container2_CloseButton
{
    public const string CloseSound = "MenuClose";

    public static void OnInit(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender != null) sender.ClickSound = CloseSound;
    }

    public static void OnClick(QRWElement? sender, QRWContainer? window = null) => Close(sender);

    /// <summary>
    /// Closes the sender's root window, so any element inside that window will do; a null sender
    /// hands CloseScreen null.
    /// </summary>
    public static void Close(QRWElement? sender) => UIManager.CloseScreen(sender?.RootWindow);
}
