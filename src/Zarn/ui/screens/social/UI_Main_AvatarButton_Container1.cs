using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>One unit of the avatar menu: its portrait, greyed at half opacity while locked; a tap on an unlocked
/// one makes it the player's avatar and closes the menu.</summary>
[QuorScriptClass]
public static class UI_Main_AvatarButton_Container1
{
    public const string Icon = "Icon";
    public const float LockedOpacity = 0.5f;

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (data is not UnitModel unit || FeedCards.Find(sender, Icon) is not { } icon) return;
        UIUtils.SetImage(icon, unit.data?.portraitURI ?? GameInterface.DefaultPortrait);
        UIUtils.SetGrayscale(icon, !unit.unlocked);
        UIUtils.SetOpacity(icon, unit.unlocked ? 1f : LockedOpacity);
    }

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender?.DataContext is not UnitModel { unlocked: true, refID: { } id }) return;
        User.Instance?.ChangeAvatar(id);
        UIManager.CloseScreen(sender.RootWindow);
    }
}
