using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The league icon's suffix, drawn with a faint outline.</summary>
[QuorScriptClass]
public static class UI_Main_LeagueIconMini_Sprite1_LeagueSuffix
{
    public const float OutlineOpacity = 0.3f;

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element is not QRWLabel label) return;
        label.StrokeOrShadowOpacity = OutlineOpacity;
        label.Update();
    }
}
