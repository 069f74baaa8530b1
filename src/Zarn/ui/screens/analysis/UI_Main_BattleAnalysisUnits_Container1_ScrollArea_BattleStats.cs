/*
 * Turns a battle record into the units page's view of one team. Binding a record draws the
 * player's team; DrawLocalPlayer and DrawOpponentPlayer, which can be called by name, redraw it
 * for either side. Both store the category before they call DrawData, because AddBar hands that
 * stored category on to each unit bar. The row count and the next vertical offset live in a shared
 * State, which DrawData resets before it adds bars.
 */
using Framework.Core;
using Framework.QuorScript;
using QuorWin;
using QuorData;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>
/// The drawing of one team: a unit bar per card of its deck, stacked downwards, and a debrief icon per unit's
/// end-of-battle statistics in equal columns, every unit tied for the best score marked as most valuable.
/// </summary>
[QuorScriptClass]
public static class UI_Main_BattleAnalysisUnits_Container1_ScrollArea_BattleStats
{
    public const string InfoContainer = "infoContainer";
    public const string EndStatsContainer = "EndStatsContainer";
    /// <summary>
    /// SetUnit appends UnitStatus to this value to look up a unit's timeline entries, so Player
    /// becomes PlayerUnitStatus.
    /// </summary>
    public const string Player = "Player";
    public const string Opponent = "Opponent";
    public const string DrawLocalPlayerCall = nameof(DrawLocalPlayer);
    public const string DrawOpponentPlayerCall = nameof(DrawOpponentPlayer);

    private static readonly WorldLocal<State> _state = new(static () => new State());

    private static State S => _state.Value;

    public static int numberOfBar => S.numberOfBar;
    public static float lastPositionY => S.lastPositionY;
    public static string? category => S.category;

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not BattleModel) return;
        S.lastPositionY = 0f;
        DrawLocalPlayer(sender);
    }

    public static void DrawLocalPlayer(QRWElement? sender)
    {
        S.category = Player;
        sender?.CallFunction(nameof(DrawData), [(sender.DataContext as BattleModel)?.localPlayerOpponentModel]);
    }

    public static void DrawOpponentPlayer(QRWElement? sender)
    {
        S.category = Opponent;
        sender?.CallFunction(nameof(DrawData), [(sender.DataContext as BattleModel)?.opponent]);
    }

    public static void DrawData(QRWElement? sender, OpponentModel? model)
    {
        if (sender == null) return;
        State s = S;
        UIUtils.ClearContainer(UIUtils.FindChild(sender, InfoContainer));
        (s.numberOfBar, s.lastPositionY) = (0, 0f);
        foreach (CardData card in model?.cards ?? [])
        {
            // A card without a unit or RefID is skipped and leaves no gap in the stack.
            if (card.unit?.RefID is { } id) AddBar(sender, id);
        }
        QRWElement? icons = UIUtils.FindChild(sender, EndStatsContainer);
        UIUtils.ClearContainer(icons);
        // The old icons are already cleared here, so a team without statistics shows none; the
        // count check also keeps Max from throwing on an empty list.
        if (icons == null || model?.endStats is not { Count: > 0 } stats) return;
        // With the floor of 0, no unit is marked when all scores are negative.
        int best = Math.Max(0, stats.Max(stat => stat.hiddenScore));
        float w = icons.Width;
        for (int n = 1; n <= stats.Count; n++)
        {
            EndBattleStat stat = stats[n - 1];
            if (UIUtils.CreateElement(icons, UI_Main_PlayerDebriefIcon_Container1.Window, stat, n) is not { } icon)
            {
                continue;
            }
            // Offsets run from the centre: with four units and a width of 400, the icons sit at
            // -150, -50, 50 and 150.
            UIUtils.SetX(icon, (n - 0.5f) * w / stats.Count - w / 2f);
            if (stat.hiddenScore == best) icon.CallFunction(nameof(UI_Main_PlayerDebriefIcon_Container1.SetMVP), []);
        }
    }

    /// <summary>One unit's bar, below the bars before it.</summary>
    public static void AddBar(QRWElement? sender, string unitId)
    {
        if (sender == null) return;
        State s = S;
        QRWElement? bars = UIUtils.FindChild(sender, InfoContainer);
        if (UIUtils.CreateElement(bars, UI_Main_BattleAnalysisUnitBar_Bar.Window, sender.DataContext, s.numberOfBar)
            is not { } bar)
        {
            return;
        }
        bar.CallFunction(UI_Main_BattleAnalysisUnitBar_Bar.SetUnitCall, [unitId, s.category]);
        // In a container 600 high, bars 100 high are placed at 300, 200 and 100.
        UIUtils.SetY(bar, s.lastPositionY + bars!.Height / 2f);
        s.numberOfBar++;
        s.lastPositionY -= bar.Height;
    }

    private sealed class State
    {
        public int numberOfBar;
        public float lastPositionY;
        public string? category;
    }
}
