using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>One flag of the picker; a tap makes it the player's flag and closes the picker.</summary>
[QuorScriptClass]
public static class UI_Main_FlagButton_Container1
{
    public const string ProfileMenu = "ProfileMenu";

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (data is string code) UIUtils.SetSprite(element?.FindChild("Sprite", true), GameInterface.FlagsAtlas, code);
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element?.DataContext is not string code) return;
        User.Instance?.ChangeFlag(code);
        UIManager.CloseScreen(UI_Main_FlagMenu_Root1.Window);
        if (UIManager.Get(ProfileMenu) == null) return;
        // Opened again, so it shows the new flag.
        UIManager.CloseScreen(ProfileMenu);
        UIManager.SwitchScreen(ProfileMenu, (int)UILayer.Default);
    }
}
