using Framework.Core;
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

using static Zarn.Screens.AnalysisDrawing;

namespace Zarn.Screens;

/// <summary>
/// The points graph: each "score" entry of the timeline (both sides every 3 s) is a thin bar at the height of its
/// side's points against the higher starting points, and a crown marks each slot where the lead changed.
/// </summary>
[QuorScriptClass]
public static class UI_Main_BattleAnalysisScore_ScrollArea1_BattleStats_ScoreBar
{
    public const string Category = "score";
    public const string Player = "player";
    public const string Opponent = "opponent";
    public const float BarHeight = 5f;

    private static readonly WorldLocal<State> _state = new(static () => new State());

    private static State S => _state.Value;

    public static int totalBar => S.totalBar;
    public static int totalCrown => S.totalCrown;
    public static int maxValue => S.maxValue;
    public static string? leader => S.leader;

    /// <summary>
    /// Draws the graph of a battle record. Fewer than two entries leave the layout as it is; a top of 0 (both
    /// sides starting without points) gives no scale, so every bar lies on the bottom line and no crown shows.
    /// </summary>
    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not BattleModel battle) return;
        State s = S;
        (s.totalBar, s.totalCrown, s.leader, s.playerScore, s.opponentScore) = (0, 0, null, 0, 0);
        ClearMarks(sender, ColorBar, Crown);
        List<BattleTimeLineEvent> entries = battle.GetBattleTimeEventsByCategory(Category);
        if (entries.Count < 2) return;
        if (!TryReadInt(entries[0].position, out int first) || !TryReadInt(entries[1].position, out int second))
        {
            Log.Warning("The points graph has no starting points to scale by");
            return;
        }
        s.maxValue = Math.Max(first, second);
        Show(sender, MaxScore, Format("{0}", s.maxValue));
        Show(sender, TotalDuration, Format("{0:0}s", entries[^1].timeStamp / 1000f));
        float width = sender.Width / entries.Count;
        foreach (BattleTimeLineEvent entry in entries)
        {
            if (!AddBar(sender, 0f, width, entry)) break;
        }
    }

    /// <summary>Draws one entry's bar; false, drawing nothing, when its points are not a number.</summary>
    public static bool AddBar(QRWElement? sender, float startX, float width, BattleTimeLineEvent? entry)
    {
        if (sender == null || entry == null) return false;
        if (!TryReadInt(entry.position, out int points))
        {
            Log.Warning("The points graph stops at an entry without points: " + entry.position);
            return false;
        }
        State s = S;
        float w = sender.Width, h = sender.Height;
        if (Mark(sender, ColorBar, entry, s.totalBar) is not { } bar) return false;
        Size(bar, width, BarHeight);
        float share = s.maxValue == 0 ? 0f : (float)points / s.maxValue;
        UIUtils.SetPos(bar, s.totalBar * width - w / 2f, h * share - h / 2f);
        s.totalBar++;
        string? color = null;
        if (Has(entry.eventName, Opponent))
        {
            color = OpponentColor;
            s.opponentScore = points;
        }
        else if (Has(entry.eventName, Player))
        {
            color = PlayerColor;
            s.playerScore = points;
        }
        Tint(bar, color);
        if (s.maxValue == 0) return true;
        if (s.opponentScore < s.playerScore && s.leader != Player) s.leader = Player;
        else if (s.playerScore < s.opponentScore && s.leader != Opponent) s.leader = Opponent;
        else return true;
        ChangeLeader(sender, s.totalBar * width - w / 2f);
        return true;
    }

    public static void ChangeLeader(QRWElement? sender, float startX)
    {
        if (sender == null) return;
        State s = S;
        if (Mark(sender, Crown, null, s.totalCrown) is not { } crown) return;
        UIUtils.SetColor(crown, s.leader == Opponent ? OpponentColor : PlayerColor);
        UIUtils.SetPos(crown, startX, -sender.Height / 2f - crown.Height);
        s.totalCrown++;
    }

    private sealed class State
    {
        public int totalBar;
        public int totalCrown;
        public int maxValue;
        public string? leader;
        public int playerScore;
        public int opponentScore;
    }
}
