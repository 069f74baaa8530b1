using System.Globalization;
using Framework.QuorScript;
using Framework.UI;
using QuorData;
using QuorData.Scripts;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>
/// One tile of the battle history "BattleHistoryBar", bound to a past battle record: the opponent, the kind of
/// battle, the trophy change in the colour of the result and the opponent's deck. Its parent lays tiles out in
/// columns by index; a tap opens the battle's analysis.
/// </summary>
[QuorScriptClass]
public static class UI_Main_BattleHistoryBar_Container1
{
    public const string Window = "BattleHistoryBar";
    public const string SetDataCall = nameof(SetData);

    public const string OpponentName = "OpponentName";
    public const string LevelLabel = "LevelLabel";
    public const string BattleTypeLabel = "BattleType";
    public const string TrophiesVariation = "trophiesVariation";
    public const string MiniDeckPreview = "MiniDeckPreview";
    public const string ClubIcon = "ClubIcon";

    public const string VictoryColor = "3EB7FF";
    public const string DefeatColor = "FF5656";
    public const string DrawColor = "BBBBBB";
    public const string Training = "TRAINING";
    public const string OneVersusOne = "1V1";

    /// <summary>The space between two tiles of a column.</summary>
    public const float Gap = 10f;

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not BattleModel battle) return;
        OpponentModel? opponent = battle.opponent;
        UIUtils.SetText(UIUtils.FindChild(sender, OpponentName), (object?)opponent?.userName ?? string.Empty);
        UIUtils.SetText(UIUtils.FindChild(sender, LevelLabel), (object)((opponent?.userLevel ?? 0) + 1));
        UIUtils.SetText(UIUtils.FindChild(sender, BattleTypeLabel),
            (object)(battle.data?.type == BattleType.TRAINING ? Training : OneVersusOne));
        int gain = battle.localPlayerOpponentModel?.trophiesGain ?? 0;
        QRWElement? variation = UIUtils.FindChild(sender, TrophiesVariation);
        switch (battle.battleResult)
        {
            case GameResult.VICTORY:
                UIUtils.SetText(variation, (object)gain.ToString(CultureInfo.InvariantCulture));
                UIUtils.SetColor(sender, VictoryColor);
                break;
            case GameResult.DEFEAT:
                UIUtils.SetText(variation, (object)(-gain).ToString(CultureInfo.InvariantCulture));
                UIUtils.SetColor(sender, DefeatColor);
                break;
            case GameResult.DRAW:
                UIUtils.SetColor(sender, DrawColor);
                break;
        }
        if (opponent?.cards is { } cards) UIUtils.FindChild(sender, MiniDeckPreview)?.BindData(cards);
        UIUtils.FindChild(sender, ClubIcon)?.BindData(opponent?.iconDefinition);
    }

    public static void SetData(QRWElement? sender, int index) => sender?.CallFunction(nameof(SetPosForIndex), [index]);

    /// <summary>
    /// Places the tile in its parent's grid: columns of m tiles from the top, 10 apart, with equal gaps between
    /// columns. A parent too low for two rows is given one tile a column rather than none.
    /// </summary>
    public static void SetPosForIndex(QRWElement? sender, int index)
    {
        if (sender?.Parent is not { } parent) return;
        float w = sender.Width, h = sender.Height, pw = parent.Width;
        float hp = 1.2f * parent.Height;
        int m = Math.Max(1, (int)Math.Round(hp / (h + Gap), MidpointRounding.ToEven) - 1);
        int c = w > 0f ? (int)Math.Round(pw / w, MidpointRounding.ToEven) : 1;
        int column = index / m;
        int r = -(index % m);
        UIUtils.SetPos(sender,
            (column + 0.5f) * w + (pw - c * w) / (c + 1) * (column + 1) - pw / 2f,
            hp / 2f + (r - 0.5f) * (h + Gap) - (hp - m * h) / 3f);
    }

    /// <summary>Opens the analysis of the tile's battle over the top screen of its layer.</summary>
    public static void OnClick(QRWElement? sender, QRWContainer? window)
    {
        if (sender?.DataContext is not BattleModel battle) return;
        UIManager.SwitchScreen(UI_Main_BattleAnalysis_Container1.Window, UI_Main_BattleAnalysis_Container1.Layer)
            ?.BindData(battle);
    }
}
