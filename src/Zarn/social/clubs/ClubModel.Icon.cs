using QuorWin;
using Random = Vexel.Random;

namespace Zarn.Social.Clubs;

// The emblem: a logo and two tinted background shapes, and the palette the tints come from.
public sealed partial class ClubModel
{
    /// <summary>The tints in their order, which the edit screen's colour button steps through.</summary>
    private static readonly string[] Palette =
    [
        "ff9600", "ff25ba", "14f749", "2f78e4", "000000", "ffcc00", "ff4c0e", "5c25a1", "458b0c", "11225f",
        "2df08d", "374ec2", "ff6142", "4bc6ff", "1d7daa", "ff51d4", "707070", "351064", "6c15ee",
    ];

    /// <summary>Random logos are drawn below this; the edit screen offers more.</summary>
    public const int RandomLogoCount = 24;

    /// <summary>Random second shapes are drawn from 1 up to this, included.</summary>
    public const int RandomBg2Max = 8;

    /// <summary>A new list of the palette, in order.</summary>
    public static List<string> GetPossibleColor() => [.. Palette];

    /// <summary>The tint after that one; after the last, or for one not in the palette, the first.</summary>
    public static string GetNextColor(string? color)
    {
        int index = Array.IndexOf(Palette, color);
        return index < 0 || index == Palette.Length - 1 ? Palette[0] : Palette[index + 1];
    }

    /// <summary>A random emblem from the world's random source: any random logo, the first shape 1.</summary>
    public void RandomizeIcon()
    {
        animalIndex = Random.Range(0, RandomLogoCount);
        bg1Index = 1;
        bg2Index = Random.Range(1, RandomBg2Max + 1);
        bg1Color = Palette[Random.Range(0, Palette.Length)];
        bg2Color = Palette[Random.Range(0, Palette.Length)];
    }

    /// <summary>A logo of 0 is no emblem yet: the emblem element draws a random one in its place.</summary>
    public bool HasNoEmblem => animalIndex == 0;

    public void RegisterIcon(QRWElement element) => activeIcon = element;

    public void RefreshIcon()
    {
        if (activeIcon == null || activeIcon.IsDestroyed) return;
        activeIcon.BindData(this);
    }
}
