using QuorData;
using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// What the help pop-ups share: their entries as rows of "UnitRoleBar", spread evenly across the pop-up's "Area"
/// at the centres of equal parts, each row's y left as its layout has it.
/// </summary>
internal static class HelpRows
{
    public const string RowWindow = "UnitRoleBar";
    public const string AreaId = "Area";

    /// <summary>One row per entry, in order; the area is cut into divisor parts (the entry count unless given).</summary>
    public static void Draw(QRWElement popup, IReadOnlyList<(string Title, string Text)> entries, int divisor = 0)
    {
        if (popup.FindChild(AreaId, true) is not { } area) return;
        int n = divisor > 0 ? divisor : entries.Count;
        for (int i = 0; i < entries.Count; i++)
        {
            (string title, string text) = entries[i];
            if (UIUtils.CreateElement(area, RowWindow, title, i) is not { } row) continue;
            UIUtils.SetX(row, PartCentre(i, n, area.Width));
            row.CallFunction(nameof(UI_Widgets_UnitRoleBar_Container1.SetData), [title, text]);
        }
    }

    /// <summary>The x of the centre of part i of n across a strip of that width centred on 0.</summary>
    public static float PartCentre(int i, int n, float width) => (i + 0.5f) * (width / n) - width / 2f;

    /// <summary>The odds rows of the older pop-up: one "CardProbability" per rarity, in the odds' order.</summary>
    public static void DrawOdds(QRWElement popup, IReadOnlyDictionary<Rarity, float> odds)
    {
        if (popup.FindChild("GaranteedLoots", true) is not { } strip) return;
        int i = 0;
        foreach ((Rarity rarity, float probability) in odds)
        {
            if (UIUtils.CreateElement(strip, "CardProbability", null, i) is { } row)
            {
                UIUtils.SetX(row, PartCentre(i, odds.Count, strip.Width));
                row.CallFunction("SetValue", [rarity, probability]);
            }
            i++;
        }
    }
}
