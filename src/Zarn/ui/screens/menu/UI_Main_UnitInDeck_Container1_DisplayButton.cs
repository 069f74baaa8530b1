/*
 * Turns touches on this button into actions for its parent, the card. OnClick reads the card's
 * "EditActive" layer and then calls either the swap element or the deck preview by function name.
 * The drag callbacks all forward to one static Help, whose factory builds the definition from the
 * parent's data.
 */
using Framework.QuorScript;
using QuorWin;
using Vexel;

namespace Zarn.Screens;

/// <summary>
/// The deck card's touch area: a tap swaps the waiting unit in during edit mode and toggles the selection
/// otherwise; a finger resting 0.3 s shows the unit's quick definition.
/// </summary>
[QuorScriptClass]
public static class UI_Main_UnitInDeck_Container1_DisplayButton
{
    public const string QuickDefinitionWindow = "UnitQuickDefinition";
    public const float HoldSeconds = 0.3f;

    private static readonly PressAndHoldHelp Help = new(HoldSeconds, static button =>
    {
        QRWElement? definition = UIUtils.CreateElement(button, QuickDefinitionWindow, button.Parent?.DataContext, -1);
        // Shifts the window by half its own height: a height of 200 gives a Y of 100.
        if (definition != null) UIUtils.SetY(definition, definition.Height * 0.5f);
        return definition;
    });

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        QRWElement? card = element?.Parent;
        if (card == null) return;
        // StartEditAnim shows this layer and StopAnim hides it, so its visibility serves as the
        // edit-mode flag; a card without the layer takes the selection path.
        if (card.FindChild("EditActive", true) is { Visible: true })
        {
            DeckPage.Find(card, DeckPage.UnitToMove)
                ?.CallFunction(nameof(UI_Main_SelectDeck_Container1_ScrollArea_EditZone_UnitToMove.AnimateSwap), [card]);
            return;
        }
        DeckPage.Find(card, DeckPage.DeckPreview)?.CallFunction(DeckPage.SelectButtonCall, [card]);
    }

    public static void OnDragStart(QRWElement? element, Vector2 position, GameObject? touched) =>
        Help.OnDragStart(element);

    public static void DisplayText(QRWElement? element) => Help.DisplayText(element);

    public static void HideText(QRWElement? element) => Help.HideText(element);

    public static void OnDragEnd(QRWElement? element, Vector2 position, GameObject? touched) =>
        Help.HideText(element);

    public static void OnDragOutTarget(QRWElement? element, Vector2 position) => Help.HideText(element);
}
