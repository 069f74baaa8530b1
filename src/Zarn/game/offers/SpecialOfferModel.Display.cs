using Framework.UI;
using Framework.Core;
using Framework.QuorScript;
using Kruv;
using QuorData;
using QuorWin;
using Zarn.Platform;

namespace Zarn.Game;

// Showing, buying and ending an offer.
public sealed partial class SpecialOfferModel
{
    /// <summary>The window a non-step offer opens after each purchase.</summary>
    public const string PurchaseSuccessWindow = "PurchaseSuccess";

    private static SpecialOfferManager Manager => SpecialOfferManager.Instance;

    private QRWContainer? OpenWindow =>
        string.IsNullOrEmpty(data?.windowReference) ? null : UIManager.Get(data.windowReference);

    /// <summary>Opens (or reuses) the offer window for this offer, once per offer in a row.</summary>
    public void DisplayOffer()
    {
        if (data == null || string.IsNullOrEmpty(data.windowReference)) return;
        SpecialOfferManager manager = Manager;
        if (ReferenceEquals(manager.displayedOffer, this)) return;
        QRWContainer? window = null;
        if (manager.displayedOffer?.OpenWindow is { } previous)
        {
            if (previous.Id == data.windowReference) window = previous;
            else UIManager.CloseScreen(previous);
        }
        manager.displayedOffer = this;
        window ??= UIManager.SwitchScreen(data.windowReference, 0);
        if (window != null)
        {
            if (window.Children.Count > 0) window.Children[0].TryCallFunction("PrepareForRecycle", []);
            window.BindData(this);
        }
        displayed++;
        manager.referenceTimeOfLastSpecialOfferDisplayed = UnbiasedTime.Instance.Now();
    }

    /// <summary>Closes the window of <paramref name="windowId"/> and shows the next active offer, wrapping.</summary>
    public void DisplayNextOffer(string windowId) => DisplayNeighbour(windowId, +1);

    /// <summary>Closes the window of <paramref name="windowId"/> and shows the previous active offer, wrapping.</summary>
    public void DisplayPreviousOffer(string windowId) => DisplayNeighbour(windowId, -1);

    /// <summary>Buys the offer's pack; false when there is no pack or the payment did not go through.</summary>
    public bool TryToPurchase(IInterfaceElement? element)
    {
        if (currencyPackData == null) return false;
        return new CurrencyPackDataModel(currencyPackData) { parentOffer = this }.TryToBuy(element);
    }

    /// <summary>A purchase went through: counts it, and ends the offer at its limit.</summary>
    public void WasPurchased()
    {
        numberPurchased++;
        int limit = authorizedPurchased > 0 ? authorizedPurchased : data?.numberOfAuthorizedPurchase ?? 0;
        bool step = data?.type == SpecialOfferType.STEP_PURCHASE;
        if (numberPurchased >= limit)
        {
            if (step) DeliverStepPurchaseGift();
            OfferExpired(false);
        }
        if (!step) UIManager.SwitchScreen(PurchaseSuccessWindow, 0);
        else OpenWindow?.BindData(this);
    }

    /// <summary>Marks the last step pack's first reward as the step gift and reports it.</summary>
    public void DeliverStepPurchaseGift()
    {
        if (multipleCurrencyPacks is not { Count: > 0 } packs) return;
        RewardData? gift = packs[^1].itemList?.rewards?.FirstOrDefault();
        if (gift != null) gift.trackingEventID = offerRefID + (timerOffer?.startDate ?? default).ToString();
        TrackingManager.LogEvent("SpecialOffer_StepPurchaseComplete",
            new Dictionary<string, object?> { ["offerID"] = offerRefID });
    }

    /// <summary>The player cancelled: the offer ends on the next frame.</summary>
    public void OfferCanceled() => ScriptUtils.CallNextFrame(() => OfferExpired(false));

    /// <summary>The countdown ended (or the offer was used up): closes its window and hands it to the manager.</summary>
    public void OfferExpired(bool wasSpeedUp)
    {
        if (data != null && ReferenceEquals(Manager.displayedOffer, this) && OpenWindow is { } window)
        {
            UIManager.CloseScreen(window);
        }
        Manager.OfferExpired(this);
    }

    private void DisplayNeighbour(string windowId, int step)
    {
        IList<SpecialOfferModel> offers = Manager.Offers;
        int i = offers.IndexOf(this);
        UIManager.CloseScreen(windowId);
        if (offers.Count == 0) return;
        int next = i + step;
        if (next >= offers.Count) next = 0;
        if (next < 0) next = offers.Count - 1;
        offers[next].DisplayOffer();
    }
}
