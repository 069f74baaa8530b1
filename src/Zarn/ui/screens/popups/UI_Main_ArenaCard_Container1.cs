using Framework.QuorScript;
using Framework.UI;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// An arena card ("ArenaCard"): the arena's number, threshold, picture in its gradient, name and the units it
/// makes available. A locked arena is grey and faded; the arena the trophies reach now rises in sparks of its
/// colour. The first arena has no number, threshold or rewards button; the second no threshold.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ArenaCard_Container1
{
    public const string PortraitWindow = "MiniArenaCardPreview";
    public const float PortraitSpacing = 150f;

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not ArenaData arena || ArenaDataManager.Instance is not { } arenas) return;
        int n = arenas.GetArenaIndex(arena);
        QRWElement? info = UIUtils.FindChild(sender, "InfoContainer");
        info?.BindData(arena);
        Show(UIUtils.FindChild(sender, "MinValue"), n > 1);
        Show(UIUtils.FindChild(sender, "TrophyIcon"), n > 1);
        UIUtils.SetText(UIUtils.FindChild(sender, "MinValue"), (object)arenas.GetArenaScoreInterval(arena));
        UIUtils.SetText(UIUtils.FindChild(sender, "ArenaLevel"),
            (object)(n < 1 ? "" : ScreenTexts.Format(ScreenTexts.Arena, n)));
        Show(info, n >= 1);
        UIUtils.SetColor(UIUtils.FindChild(sender, "Gradient"), arena.UIGradientColor);
        QRWElement? picture = UIUtils.FindChild(sender, "ArenaImage");
        ContentPicture.Show(picture, arena.UIReference);
        ShowReached(picture, arena, n, User.Instance?.trophies ?? 0, arenas);
        UIUtils.SetText(UIUtils.FindChild(sender, "Arena"), (object)(arena.name ?? ""));
        FillCard(sender, n);
    }

    private static void ShowReached(QRWElement? picture, ArenaData arena, int n, int trophies, ArenaDataManager arenas)
    {
        if (picture == null) return;
        bool locked = trophies < arena.trophies;
        UIUtils.SetGrayscale(picture, locked);
        picture.Opacity = locked ? 0.3f : 1f;
        if (!locked && n == arenas.GetArenaLevel(trophies))
        {
            GameInterface.Instance.AddParticles(picture, arena.UIGradientColor, "flyUpSlow", null, null, null);
        }
        else
        {
            GameInterface.Instance.RemoveParticles(picture);
        }
    }

    /// <summary>Rebuilds the card's unit portraits for that arena number, in one row 150 apart along the top.</summary>
    public static void FillCard(QRWElement? sender, int arenaLevel)
    {
        if (sender == null || UIUtils.FindChild(sender, "NewUnits") is not { } row) return;
        List<string> ids = UnitDataManager.Instance?.GetArenaCards(arenaLevel) ?? [];
        UIUtils.ClearContainer(row);
        int c = ids.Count;
        for (int k = 1; k <= c; k++)
        {
            if (UIUtils.CreateElement(row, PortraitWindow, ids[k - 1], k - 1) is not { } portrait) continue;
            UIUtils.SetPos(portrait, PortraitSpacing * k - 75f * (c + 1), row.Height / 2f - portrait.Height / 2f);
        }
    }

    private static void Show(QRWElement? element, bool shown)
    {
        if (element != null) element.Visible = shown;
    }
}
