using Framework.Core;
using Framework.QuorScript;
using QuorData;
using QuorWin;
using Zarn.Game;

using static Zarn.Screens.AnalysisDrawing;

namespace Zarn.Screens;

/// <summary>
/// One unit's bar "BattleAnalysisUnitBar", bound to the battle record: its portrait and name, and over the battle's
/// length a blue mark from each spawn and a red one from each death to the unit's next entry (the last entry's
/// mark has width 0), with the share of the battle the unit spent alive.
/// </summary>
[QuorScriptClass]
public static class UI_Main_BattleAnalysisUnitBar_Bar
{
    public const string Window = "BattleAnalysisUnitBar";
    public const string SetUnitCall = nameof(SetUnit);
    public const string Icon = "Icon";
    public const string UnitName = "UnitName";
    public const string Strip = "Bar";

    private static readonly WorldLocal<State> _state = new(static () => new State());

    private static State S => _state.Value;

    public static int totalBar => S.totalBar;
    public static float deathDuration => S.deathDuration;

    /// <summary>
    /// Draws the unit's entries of the side's category ("Player" or "Opponent"). A battle whose timeline ends at
    /// 0 ms gives no scale: no marks, and the unit counts as alive throughout.
    /// </summary>
    public static void SetUnit(QRWElement? sender, string? unitId, string? category)
    {
        if (sender == null || unitId == null || sender.DataContext is not BattleModel battle) return;
        State s = S;
        s.totalBar = 0;
        List<BattleTimeLineEvent> entries =
            battle.GetBattleTimeEventsByCategoryAndUnitID(category + "UnitStatus", unitId);
        UnitData? unit = UnitDataManager.Instance?.Get(unitId);
        if (unit?.portraitURI is { Length: > 0 } portrait) UIUtils.SetImage(UIUtils.FindChild(sender, Icon), portrait);
        float t = Duration(battle) ?? 0f;
        QRWElement? strip = sender.FindChild(Strip, true);
        if (strip != null) ClearMarks(strip, ColorBar);
        float l = strip?.Width ?? 0f;
        s.deathDuration = 0f;
        int n = entries.Count;
        for (int i = 0; strip != null && t > 0f && l > 0f && i < n; i++)
        {
            float at = entries[i].timeStamp / 1000f;
            float width = i < n - 1 ? (entries[i + 1].timeStamp / 1000f - at) / t * l : 0f;
            AddBar(sender, width / 2f + at / t * l - l / 2f, width, entries[i]);
        }
        if (unit?.name is { } name) UIUtils.SetText(UIUtils.FindChild(sender, UnitName), name);
        float alive = l > 0f ? (l - s.deathDuration) / l * 100f : 100f;
        Show(sender, TotalDuration, Format("{0:0.00}%", alive));
    }

    public static void AddBar(QRWElement? sender, float startX, float width, BattleTimeLineEvent? entry)
    {
        if (sender == null || entry == null || sender.FindChild(Strip, true) is not { } strip) return;
        State s = S;
        if (Mark(strip, ColorBar, entry, s.totalBar) is not { } mark) return;
        UIUtils.SetX(mark, startX);
        Size(mark, width, strip.Height);
        s.totalBar++;
        string? name = entry.eventName;
        if (Has(name, "spawn")) UIUtils.SetColor(mark, PlayerColor);
        if (Has(name, "death"))
        {
            UIUtils.SetColor(mark, OpponentColor);
            s.deathDuration += width;
        }
        mark.Opacity = MarkOpacity;
    }

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
    }

    private sealed class State
    {
        public int totalBar;
        public float deathDuration;
    }
}
