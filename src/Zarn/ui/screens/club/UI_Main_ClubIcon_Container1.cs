using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>
/// A club emblem: a logo over two tinted shapes, drawn from a club record or an emblem definition. A record
/// without an emblem gets a random one when first drawn; anything else shows an empty slot.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ClubIcon_Container1
{
    public const string Atlas = "UI/Atlases/Club";
    public const string LogoPrefix = "clan";
    public const string ShapePrefix = "clanBG";
    public const string Logo = "Logo";
    public const string Background1 = "Background1";
    public const string Background2 = "Background2";
    public const string Border = "Border";
    // An empty slot draws its own shape: the first background shape of an emblem read as a flat square there.
    public const string EmptySlot = "clanEmpty";
    public const string EmptyColor = "000000";
    public const float EmptyOpacity = 0.2f;

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null) return;
        QRWElement? logo = UIUtils.FindChild(sender, Logo);
        QRWElement? back1 = UIUtils.FindChild(sender, Background1);
        QRWElement? back2 = UIUtils.FindChild(sender, Background2);
        QRWElement? border = UIUtils.FindChild(sender, Border);
        Emblem? emblem = data switch
        {
            ClubModel club => FromClub(club, sender),
            ClubIconDefinition definition => new Emblem(definition.animalIndex, definition.bg1Index,
                definition.bg2Index, definition.bg1Color, definition.bg2Color),
            _ => null,
        };
        foreach (QRWElement? part in (QRWElement?[])[logo, back2, border])
        {
            if (part != null) part.Visible = emblem != null;
        }
        if (back1 != null) back1.Opacity = emblem == null ? EmptyOpacity : 1f;
        if (emblem is not { } e)
        {
            UIUtils.SetSprite(back1, Atlas, EmptySlot);
            Tint(back1, EmptyColor);
            return;
        }
        UIUtils.SetSprite(logo, Atlas, LogoPrefix + e.Animal);
        UIUtils.SetSprite(back1, Atlas, ShapePrefix + e.Bg1);
        UIUtils.SetSprite(back2, Atlas, ShapePrefix + e.Bg2);
        Tint(back1, e.Bg1Color);
        Tint(back2, e.Bg2Color);
    }

    // The colour as the layout gives one, kept as written, and drawn by the element's next update.
    private static void Tint(QRWElement? part, string? color)
    {
        if (part == null) return;
        part.Color = color ?? string.Empty;
        part.Update();
    }

    private static Emblem FromClub(ClubModel club, QRWElement icon)
    {
        if (club.HasNoEmblem) club.RandomizeIcon();
        club.RegisterIcon(icon);
        return new Emblem(club.animalIndex, club.bg1Index, club.bg2Index, club.bg1Color, club.bg2Color);
    }

    private readonly record struct Emblem(int Animal, int Bg1, int Bg2, string? Bg1Color, string? Bg2Color);
}
