using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>
/// Least form of the club emblem window "ClubIcon" until the club screens draw the real one: bound to an emblem
/// definition or a club record it shows the two background colours; bound to anything else, an empty slot.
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
        (string? tint1, string? tint2)? tints = data switch
        {
            // A definition is drawn as it stands; a record with no emblem yet gets a random one first.
            ClubIconDefinition icon => (icon.bg1Color, icon.bg2Color),
            ClubModel club => Tints(sender, club),
            _ => null,
        };
        if (tints is not var (bg1, bg2))
        {
            if (first != null) (first.Opacity, first.Color) = (0.2f, "000000");
            if (second != null) second.Visible = false;
            first?.Update();
            return;
        }
        if (first != null) (first.Opacity, first.Color) = (1f, bg1 ?? string.Empty);
        if (second != null) (second.Visible, second.Color) = (true, bg2 ?? string.Empty);
        first?.Update();
        second?.Update();
    }

    private static (string?, string?) Tints(QRWElement sender, ClubModel club)
    {
        if (club.HasNoEmblem) club.RandomizeIcon();
        club.RegisterIcon(sender);
        return (club.bg1Color, club.bg2Color);
    }
}
