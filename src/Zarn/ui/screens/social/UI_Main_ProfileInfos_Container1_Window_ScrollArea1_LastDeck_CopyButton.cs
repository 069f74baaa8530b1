using Framework.QuorScript;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>Copies the other player's last deck into the player's own, when every card of it is unlocked.</summary>
[QuorScriptClass]
public static class UI_Main_ProfileInfos_Container1_Window_ScrollArea1_LastDeck_CopyButton
{
    public const string MissingText = ScreenTexts.MissingCards;
    public const float MissingX = -100f;

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element?.DataContext is not ProfileModel { lastDeck: { } deck } || User.Instance is not { } user) return;
        List<CardData> cards = Cards(deck, user);
        List<string> missing = user.GetMissingCardForDeck(cards);
        if (missing.Count == 0)
        {
            user.CopyDeck(cards);
            ProfileScreens.Pulse(element);
            return;
        }
        GameInterface.Instance.DisplayQuickTextOnElement(element,
            ScreenTexts.Format(MissingText, missing.Count), MissingX, 0f);
    }

    // The deck comes from another player's record: a card naming a unit this game does not hold is no card.
    private static List<CardData> Cards(IEnumerable<ProfileDeckCard> deck, User user) => deck
        .Where(card => card.unit?.RefID is { } id && user.allUnits.ContainsKey(id))
        .Select(static card => new CardData { unit = card.unit, level = card.level, zarnLevel = card.zarnLevel })
        .ToList();
}
