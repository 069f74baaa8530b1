using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>A flag of the flag picker, bound to its two-letter country code.</summary>
[QuorScriptClass]
public static class UI_MenuServices_FlagButton
{
    public static void OnDataBind(QRWElement sender, QRWContainer window, object? data)
    {
        if (data is string code) UIUtils.SetSprite(sender.FindChild("Flag", true), GameInterface.FlagsAtlas, code);
    }
}
