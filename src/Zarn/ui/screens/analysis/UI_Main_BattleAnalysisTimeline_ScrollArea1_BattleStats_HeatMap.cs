using Framework.Core;
using Framework.QuorScript;
using QuorWin;
using Vexel;
using Zarn.Battle;
using Zarn.Game;

using static Zarn.Screens.AnalysisDrawing;

namespace Zarn.Screens;

/// <summary>
/// The kill map: the arena's top view in greyscale, with a circle where each death happened (world z across the
/// map, world x up it, the arena filling 80 % of the picture), green for kills by the player's side and red for
/// the player's unit.
/// </summary>
[QuorScriptClass]
public static class UI_Main_BattleAnalysisTimeline_ScrollArea1_BattleStats_HeatMap
{
    public const string Category = "death";

    /// <summary>The share of the picture's half-size the arena's extents fill.</summary>
    public const float ArenaShare = 0.5f * 0.8f;

    private static readonly WorldLocal<State> _state = new(static () => new State());

    public static int totalBar => _state.Value.totalBar;

    /// <summary>The loaded arena's extents, which the circles are placed by.</summary>
    private static Vector3? Extents => GameplayManager.Instance?.level?.bounds.extents;

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not BattleModel battle) return;
        UIUtils.SetGrayscale(sender, true);
        _state.Value.totalBar = 0;
        ClearMarks(sender, ColorCircle);
        List<BattleTimeLineEvent> entries = battle.GetBattleTimeEventsByCategory(Category);
        Show(sender, TotalDuration, Format("{0} kills", entries.Count));
        foreach (BattleTimeLineEvent entry in entries) AddBar(sender, entry);
    }

    /// <summary>
    /// One circle at the entry's world position. Without an arena to scale by (no level, or a flat extent) or
    /// with a position that is not three numbers, the death is counted but not placed.
    /// </summary>
    public static void AddBar(QRWElement? sender, BattleTimeLineEvent? entry)
    {
        if (sender == null || entry == null) return;
        if (Extents is not { x: > 0f, z: > 0f } e || !TryReadPosition(entry.position, out Vector3 p)) return;
        State s = _state.Value;
        if (Mark(sender, ColorCircle, entry, s.totalBar) is not { } circle) return;
        s.totalBar++;
        UIUtils.SetPos(circle, p.z / e.z * sender.Width * ArenaShare, p.x / e.x * sender.Height * ArenaShare);
        string? name = entry.eventName;
        Tint(circle, Has(name, "opponent") ? Green : Has(name, "player") ? OpponentColor : null);
    }

    private static bool TryReadPosition(string? text, out Vector3 position)
    {
        position = default;
        if (text == null) return false;
        try
        {
            position = UIUtils.StringToVector3(text);
        }
        catch (FormatException)
        {
            Log.Warning("A death without a readable position is left off the map: " + text);
            return false;
        }
        return float.IsFinite(position.x) && float.IsFinite(position.z);
    }

    private sealed class State
    {
        public int totalBar;
    }
}
