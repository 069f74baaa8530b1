using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The club's name on the bar, with a faint outline.</summary>
[QuorScriptClass]
public static class UI_Main_InDaClubBar_JoinClubBar1_ClubName
{
    public const float OutlineOpacity = 0.3f;

    public static void OnInit(QRWElement? sender, QRWContainer? window = null) => Outline(sender);

    public static void OnActivated(QRWElement? sender, QRWContainer? window = null) => Outline(sender);

    /// <summary>A label's outline or shadow at the bars' opacity.</summary>
    public static void Outline(QRWElement? sender)
    {
        if (sender is QRWLabel label) label.StrokeOrShadowOpacity = OutlineOpacity;
    }
}
