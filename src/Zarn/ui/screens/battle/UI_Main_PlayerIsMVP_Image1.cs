using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The best unit's badge ("PlayerIsMVP"): it fades in and flashes a glare.</summary>
[QuorScriptClass]
public static class UI_Main_PlayerIsMVP_Image1
{
    public const string Window = "PlayerIsMVP";

    public static void OnInit(QRWElement? sender, QRWContainer? window)
    {
        if (sender == null) return;
        sender.Opacity = 0f;
        UIAnimation.TweenAlpha(sender, 0f, 1f, 0.5f);
        GameInterface.Instance.ShowGlare(sender, 0.5f, sender.Width / 2f, sender.Height / 2f, 3f, "FFFF00");
    }
}
