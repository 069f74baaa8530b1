using Framework.QuorScript;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>A portrait of the avatar picker, bound to one of the player's units.</summary>
[QuorScriptClass]
public static class UI_MenuServices_AvatarButton
{
    public static void OnDataBind(QRWElement sender, QRWContainer window, object? data)
    {
        if (data is not UnitModel unit) return;
        UIUtils.SetImage(sender.FindChild("Portrait", true), unit.data?.portraitURI ?? GameInterface.DefaultPortrait);
    }
}
