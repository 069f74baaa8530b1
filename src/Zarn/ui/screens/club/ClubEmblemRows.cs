using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>The emblem editor's choice rows: each bound to a number, drawn as that logo or shape.</summary>
public static class ClubEmblemRows
{
    public const string Logo = "Logo";
    public const string Background1 = "Background1";

    /// <summary>The club being created or edited; made when there is none yet.</summary>
    public static ClubModel Draft()
    {
        ClubManager clubs = ClubManager.Instance;
        if (clubs.clubInCreation == null) clubs.InitClubInCreation();
        return clubs.clubInCreation!;
    }

    public static void ShowShape(QRWElement? sender, object? data, string? color)
    {
        if (sender == null || data is not int shape) return;
        QRWElement? back = UIUtils.FindChild(sender, Background1);
        UIUtils.SetSprite(back, UI_Main_ClubIcon_Container1.Atlas, UI_Main_ClubIcon_Container1.ShapePrefix + shape);
        UIUtils.SetColor(back, color);
    }

    /// <summary>The draft takes the choice and its emblem is drawn again.</summary>
    public static void Choose(QRWElement? sender, Action<ClubModel, int> set)
    {
        if (sender?.DataContext is not int choice) return;
        ClubModel draft = Draft();
        set(draft, choice);
        draft.RefreshIcon();
    }
}
