using System.Globalization;
using Framework.QuorScript;
using QuorData;
using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// A small read-only card of a deck that is not the player's live one: the unit's full preview card and the
/// card's level, shown plus one. A unit this game does not hold leaves the card in its layout look.
/// </summary>
[QuorScriptClass]
public static class UI_Main_MiniDeckPreview_Container1
{
    public const string Window = "MiniDeckPreview";
    public const string Level = "Level";

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not CardData card) return;
        // The preview card itself logs a unit this game does not hold and keeps its layout look.
        UIUtils.FindChild(sender, DeckPage.UnitPreview)?.BindData(card.unit?.RefID);
        // Through the text lookup, where a number finds no entry and shows as it is.
        UIUtils.SetText(UIUtils.FindChild(sender, Level), (card.level + 1).ToString(CultureInfo.InvariantCulture));
    }
}
