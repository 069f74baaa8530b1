using Framework.QuorScript;
using QuorData;
using QuorWin;

namespace Zarn.Screens;

/// <summary>A history tile's deck row: the cards in five equal columns, a sixth and later beyond the right edge.</summary>
[QuorScriptClass]
public static class UI_Main_BattleHistoryBar_Container1_MiniDeckPreview
{
    public const int Columns = 5;

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not IEnumerable<CardData> cards) return;
        float w = sender.Width;
        int i = 0;
        foreach (CardData card in cards)
        {
            if (UIUtils.CreateElement(sender, UI_Main_MiniUnitPreview_Container1.Window, card, i) is { } preview)
            {
                UIUtils.SetX(preview, (i + 0.5f) * w / Columns - w / 2f);
            }
            i++;
        }
    }
}
