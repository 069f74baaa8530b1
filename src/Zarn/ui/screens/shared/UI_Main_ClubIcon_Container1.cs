using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>
/// Least form of the club emblem window "ClubIcon" until the club screens draw the real one: bound to an emblem
/// definition it shows the definition's two background colours; bound to anything else, an empty slot.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ClubIcon_Container1
{
    public const string Background1 = "Background1";
    public const string Background2 = "Background2";

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null) return;
        QRWElement? first = sender.FindChild(Background1, true);
        QRWElement? second = sender.FindChild(Background2, true);
        if (data is not ClubIconDefinition icon)
        {
            if (first != null) (first.Opacity, first.Color) = (0.2f, "000000");
            if (second != null) second.Visible = false;
            first?.Update();
            return;
        }
        if (first != null) (first.Opacity, first.Color) = (1f, icon.bg1Color ?? string.Empty);
        if (second != null) (second.Visible, second.Color) = (true, icon.bg2Color ?? string.Empty);
        first?.Update();
        second?.Update();
    }
}
