using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>
/// The card waiting in the edit zone with the unit that goes into the deck. Dragged, it is lifted into the
/// drag window and the deck card under it is highlighted; dropped on a deck card, or with a tap on one, the two
/// cards fly to each other's place and trade units, and the deck is committed. A drop anywhere else cancels.
/// </summary>
[QuorScriptClass]
public static class UI_Main_SelectDeck_Container1_ScrollArea_EditZone_UnitToMove
{
    public const string OriginPosVector2Key = "originPosVector2";
    public const string OriginParentKey = "originParent";
    public const string Shadow = "Shadow";
    public const float FlightUnitsPerSecond = 1.5f;
    public static readonly Vector2 LiftedShadow = new(63f, -87f);
    public static readonly Vector2 RestingShadow = new(29f, -53f);

    private static readonly WorldLocal<MoveState> _state = new(static () => new MoveState());

    // The card's static field, per world, under the game's name.
    private sealed class MoveState
    {
        public bool hasFoundHighlight;
    }

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element?.UIGameObject is not { } go) return;
        element.Set(DeckPage.OriginPosKey, go.transform.localPosition);
        element.Set(OriginPosVector2Key, new Vector2(element.X, element.Y));
    }

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data) =>
        UIUtils.CreateElement(element?.FindChild(DeckPage.UnitPreviewContainer, true), DeckPage.UnitPreview,
            data as UnitModel, -1);

    /// <summary>The card leaves its place for the drag window, from its rest position.</summary>
    public static void OnDragStart(QRWElement? element, Vector2 position, GameObject? touched)
    {
        if (element == null) return;
        BackToRest(element);
        element.Set(OriginParentKey, element.Parent);
        QRWContainer? lift = UIManager.AddScreen(UI_Main_DragAndDropContainer_Container1.Window,
            UI_Main_DragAndDropContainer_Container1.Layer);
        QRWUtils.MoveSceneObjectUnder(element, lift?.UIGameObject, false);
        PlaceShadow(element, LiftedShadow);
    }

    /// <summary>The card follows the finger; the first deck card under it in slot order is the only one
    /// highlighted.</summary>
    public static void OnDragMove(QRWElement? element, Vector2 position, Vector2 delta)
    {
        if (element == null) return;
        UIUtils.SetPos(element, UIUtils.ConvertScreenToUI(position));
        MoveState s = _state.Value;
        s.hasFoundHighlight = false;
        if (DeckPage.DeckCards(element) is not { } cards) return;
        foreach (QRWElement card in cards)
        {
            bool under = !s.hasFoundHighlight && IsUnder(card, element);
            s.hasFoundHighlight |= under;
            card.CallFunction(nameof(UI_Main_UnitInDeck_Container1.Highlight), [under]);
        }
    }

    /// <summary>
    /// Whether the deck card lies under the dragged card. Both half-height terms are the deck card's and both
    /// are added, which shifts the catch area up by one deck card's height; the drop area players know.
    /// </summary>
    public static bool IsUnder(QRWElement deckCard, QRWElement dragged) =>
        deckCard.Visible
        && MathF.Abs(deckCard.X - dragged.X) < 0.5f * dragged.Width
        && MathF.Abs(deckCard.Y + 0.5f * deckCard.Height - dragged.Y + 0.5f * deckCard.Height) < dragged.Height;

    /// <summary>The highlighted deck card receives the unit; without one the swap is cancelled.</summary>
    public static void OnDragEnd(QRWElement? element, Vector2 position, GameObject? touched)
    {
        if (element == null) return;
        bool found = false;
        foreach (QRWElement card in DeckPage.DeckCards(element) ?? [])
        {
            if (card.Get(UI_Main_UnitInDeck_Container1.SelectedKey) is true)
            {
                AnimateSwap(element, card);
                found = true;
            }
            else card.CallFunction(nameof(UI_Main_UnitInDeck_Container1.StopAnim), []);
            card.CallFunction(nameof(UI_Main_UnitInDeck_Container1.Highlight), [false]);
        }
        PlaceShadow(element, RestingShadow);
        if (!found) CancelSwap(element);
    }

    /// <summary>
    /// The two cards trade units and fly to each other's place, for the world distance between them over 1.5
    /// units a second; then the swap is committed.
    /// </summary>
    public static void AnimateSwap(QRWElement? element, QRWElement? deckCard)
    {
        if (element?.UIGameObject is not { } moving || deckCard?.UIGameObject is not { } target) return;
        float duration = FlightSeconds(moving.transform.position, target.transform.position);
        object? incoming = element.DataContext;
        object? outgoing = deckCard.DataContext;
        element.BindData(outgoing);
        deckCard.Set(UI_Main_UnitInDeck_Container1.OldDataKey, outgoing);
        deckCard.BindData(incoming);
        Log.Trace("Swapping Card " + element.Id + "/" + deckCard.Id);
        Vector3 home = target.transform.position;
        target.transform.position = moving.transform.position;
        UIAnimation.TweenPosition(deckCard, home, duration);
        if (DeckPage.Page(element)?.Get(DeckPage.CardToSwapKey) is QRWElement { UIGameObject: { } grid })
        {
            UIAnimation.TweenPosition(element, grid.transform.position, duration);
        }
        ScriptUtils.CallDelayed(duration, () => SwapCard(element, deckCard));
    }

    /// <summary>The flight time between two world positions.</summary>
    public static float FlightSeconds(Vector3 from, Vector3 to) => Vector3.Distance(from, to) / FlightUnitsPerSecond;

    /// <summary>The deck card keeps the incoming unit and the grid card takes the outgoing one.</summary>
    public static void SwapCard(QRWElement? element, QRWElement? deckCard)
    {
        if (element == null || element.IsDestroyed) return;
        deckCard?.CallFunction(nameof(UI_Main_UnitInDeck_Container1.ReplaceWithCard),
            [element.Get(DeckPage.CardToSwapKey)]);
        CancelSwap(element);
    }

    /// <summary>The card comes back from the drag window, if it was lifted, and edit mode ends.</summary>
    public static void CancelSwap(QRWElement? element)
    {
        if (element == null) return;
        if (UIManager.Get(UI_Main_DragAndDropContainer_Container1.Window) is { } lift)
        {
            QRWUtils.MoveSceneObjectUnder(element, (element.Get(OriginParentKey) as QRWElement)?.UIGameObject,
                false);
            UIManager.CloseScreen(lift);
            UIUtils.SetPos(element, 0f, 0f);
        }
        // Whichever way the swap went, the card waits at its rest place for the next one.
        BackToRest(element);
        DeckPage.Page(element)?.CallFunction(nameof(UI_Main_SelectDeck_Container1.ToggleEditMode), [false, null]);
    }

    public static void StopEditActive(QRWElement? element) { }

    private static void BackToRest(QRWElement element)
    {
        // A flight that ends in the same frame would carry the card away again.
        TweenHelper.KillTween(element.UIGameObject);
        if (element.Get(OriginPosVector2Key) is Vector2 layout) UIUtils.SetPos(element, layout);
        if (element.Get(DeckPage.OriginPosKey) is Vector3 local && element.UIGameObject is { } go)
        {
            go.transform.localPosition = local;
        }
    }

    private static void PlaceShadow(QRWElement element, Vector2 at)
    {
        if (element.FindChild(Shadow, true) is { } shadow) UIUtils.SetPos(shadow, at);
    }
}
