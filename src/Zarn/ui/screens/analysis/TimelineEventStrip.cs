using QuorWin;
using Zarn.Game;

using static Zarn.Screens.AnalysisDrawing;

namespace Zarn.Screens;

/// <summary>
/// The kill and hit strips alike: a narrow mark at the time of each entry of their category, green for the
/// player's side hitting, red for the player's unit hit, and the share of one kind among all entries.
/// </summary>
internal sealed class TimelineEventStrip(string category, float markWidth, string countFormat, string countedWord,
    string shareFormat)
{
    public int totalBar;

    /// <summary>Entries of the counted kind, as the strip's marks count them.</summary>
    public int counted;

    /// <summary>Draws the strip; with no scale (a timeline ending at 0 ms) it only counts.</summary>
    public void Draw(QRWElement sender, BattleModel battle, float t)
    {
        (totalBar, counted) = (0, 0);
        ClearMarks(sender, ColorBar);
        List<BattleTimeLineEvent> entries = battle.GetBattleTimeEventsByCategory(category);
        Show(sender, TotalDuration, Format(countFormat, entries.Count));
        float w = sender.Width;
        foreach (BattleTimeLineEvent entry in entries)
        {
            if (t > 0f) AddBar(sender, entry.timeStamp / 1000f / t * w - w / 2f + markWidth / 2f, markWidth, entry);
            else if (Has(entry.eventName, countedWord)) counted++;
        }
        Show(sender, ViewChange, Format(shareFormat, (float)counted / entries.Count * 100f));
    }

    public void AddBar(QRWElement sender, float startX, float width, BattleTimeLineEvent entry)
    {
        if (Mark(sender, ColorBar, entry, totalBar) is not { } mark) return;
        totalBar++;
        Size(mark, width, sender.Height);
        UIUtils.SetX(mark, startX);
        string? name = entry.eventName;
        Tint(mark, Has(name, "opponent") ? Green : Has(name, "player") ? OpponentColor : null);
        if (Has(name, countedWord)) counted++;
    }
}
