using System.Globalization;
using Framework.Core;
using Framework.UI;
using QuorData;
using QuorData.Scripts;
using QuorWin;
using Zarn.Game;

namespace Zarn.Tests.ui.screens.analysis;

/// <summary>Small battle records built from timeline entries, and looks into the analysis windows drawn from them.</summary>
internal static class AnalysisFixtures
{
    /// <summary>An entry at a time in seconds.</summary>
    public static BattleTimeLineEvent At(float seconds, string category, string? name, string? position = null,
        string? unit = null) => new()
        {
            timeStamp = seconds * 1000f, category = category, eventName = name, position = position, unitID = unit,
        };

    public static BattleModel Record(params BattleTimeLineEvent[] entries) => new()
    {
        timeLine = new ObservableList<BattleTimeLineEvent>(entries),
        battleResult = GameResult.VICTORY,
        localPlayerOpponentModel = new OpponentModel { userName = "Ann" },
        opponent = new OpponentModel { userName = "Bob" },
    };

    /// <summary>The "score" pairs every 3 s: the player's entry first, then the opponent's.</summary>
    public static IEnumerable<BattleTimeLineEvent> Scores(params (int Player, int Opponent)[] points) =>
        points.SelectMany((p, i) => new[]
        {
            At(i * 3f, "score", "player", p.Player.ToString(CultureInfo.InvariantCulture)),
            At(i * 3f, "score", "opponent", p.Opponent.ToString(CultureInfo.InvariantCulture)),
        });

    /// <summary>The mark windows the element holds, in creation order.</summary>
    public static List<QRWElement> Marks(QRWElement element, string windowId) =>
        ((QRWContainer)element).Children.Where(c => c.Id?.StartsWith(windowId, StringComparison.Ordinal) == true)
            .ToList();

    /// <summary>The element's colour as six hexadecimal digits.</summary>
    public static string Hex(QRWElement element)
    {
        string color = element.Color ?? "";
        if (color.StartsWith("0x", StringComparison.OrdinalIgnoreCase)) color = color[2..];
        return color.ToUpperInvariant()[..6];
    }

    public static string Text(QRWElement element, string id) =>
        (element.FindChild(id, true) as QRWLabel)?.Text ?? throw new KeyNotFoundException(id);

    /// <summary>The analysis opened on its layer and bound to the record, as a history tile opens it.</summary>
    public static QRWContainer Open(BattleModel battle)
    {
        QRWContainer window = UIManager.SwitchScreen("BattleAnalysis", 502)!;
        window.BindData(battle);
        return window;
    }

    /// <summary>The page the analysis holds now.</summary>
    public static QRWElement Page(QRWContainer analysis) =>
        ((QRWContainer)analysis.FindChild("Holder", true)!).Children.Single();

    /// <summary>Redraws the element at another size, as a layout of that size would.</summary>
    public static QRWElement Rebind(QRWElement element, float width, object? data)
    {
        UIUtils.SetWidth(element, width);
        element.BindData(data);
        return element;
    }
}
