/*
 * Opens the shared popups, the waits and the offers for a missing currency, each by opening a
 * window through UIManager and then filling its named children. The OK and OK/Cancel popups are
 * special cases of OpenPopup2Choices. DisplayNeedMoreResources tracks the shortage, picks the
 * window by currency and lets OfferDiamonds or OfferCoins add a pack to buy. DisplayShopOnDiamonds
 * leads on from there: it closes the offer, selects the shop and, after a delay, scrolls it to the
 * diamonds.
 */
using System.Globalization;
using Framework.QuorScript;
using Framework.UI;
using QuorData;
using QuorWin;
using static Zarn.UI.GameInterface;

namespace Zarn.UI;

/// <summary>
/// The dialogs and waits any part of the game may raise without a screen of its own, and the offer that opens when a
/// payment lacks a currency, with its way to the shop's diamonds.
/// </summary>
internal sealed class InterfacePopups
{
    private readonly GameInterface _ui;

    public InterfacePopups(GameInterface ui) => _ui = ui;

    /// <summary>
    /// The null second text is what makes this a one-button popup.
    /// </summary>
    public void OpenPopupOk(string title, string description, Action? onOk) =>
        OpenPopup2Choices(title, description, onOk, null, OkText, null);

    public void OpenPopupOkCancel(string title, string description, Action? onOk, Action? onCancel) =>
        OpenPopup2Choices(title, description, onOk, onCancel, OkText, CancelText);

    public void OpenPopup2Choices(string title, string description, Action? mainChoiceFn, Action? subChoiceFn,
        string mainChoiceText, string? subChoiceText)
    {
        if (UIManager.OpenScreen(GenericPopupWindow, GenericPopupLayer) is not { } popup) return;
        UIUtils.SetText(popup.FindChild("Title", true), title);
        UIUtils.SetText(popup.FindChild("Description", true), description);
        // All three buttons are hidden first, and Choice then shows just the ones in use.
        foreach (string id in (string[])["Choice0", "Choice1", "Choice2"]) Show(popup, id, false);
        // With two choices the main one sits on Choice2 and the other on Choice1; a single choice
        // has Choice0 to itself. An empty second text counts as no second choice, and its action
        // is then never bound.
        if (!string.IsNullOrEmpty(subChoiceText))
        {
            Choice(popup, "Choice2", mainChoiceText, mainChoiceFn);
            Choice(popup, "Choice1", subChoiceText, subChoiceFn);
        }
        else Choice(popup, "Choice0", mainChoiceText, mainChoiceFn);
    }

    /// <summary>
    /// The text and timeout go to the first child, where the window's script is expected, but the
    /// caller gets the window itself, or null if it did not open.
    /// </summary>
    public QRWElement? OpenWait(string text, float timeOut, Action? onTimeOutEnd)
    {
        if (UIManager.AddScreen(GenericWaitWindow, GenericWaitLayer) is not { } wait) return null;
        QRWElement root = wait.ChildrenCount > 0 ? wait.FindChild(0) : wait;
        root.CallFunction("SetText", [text]);
        root.CallFunction("SetTimeout", [timeOut, onTimeOutEnd]);
        return wait;
    }

    public void CloseWait() => UIManager.CloseScreen(GenericWaitWindow);

    public void DisplayWait(bool isActive)
    {
        if (isActive) UIManager.SwitchScreen(TransactionInProgressWindow, TransactionInProgressLayer);
        else UIManager.CloseScreen(TransactionInProgressWindow);
    }

    public void DisplayInternetRequired()
    {
        // Nothing is queued without a profile or while the same popup is still waiting, so
        // repeated connection failures do not pile up.
        if (_ui.PlayerProfile is not { } queue || queue.HasPopUp(InternetRequiredPopUp)) return;
        queue.RegisterNewPopByData(InternetRequiredPopUp);
    }

    public void HideAll(bool hideAll) => MainMenuRoot()?.CallFunction("HideAll", [hideAll]);

    private static void Choice(QRWContainer popup, string id, string text, Action? then)
    {
        if (popup.FindChild(id, true) is not { } button) return;
        Show(popup, id, true);
        UIUtils.SetText(button.FindChild("Label", true) ?? button, text);
        button.BindClickEvent(_ =>
        {
            // Closed before the action runs, so an action that opens another popup does not have
            // it closed or mixed up with this one.
            UIManager.CloseScreen(popup);
            then?.Invoke();
        });
    }

    private static void Show(QRWContainer popup, string id, bool visible)
    {
        if (popup.FindChild(id, true) is not { } element) return;
        element.Visible = visible;
        element.Update();
    }

    public void DisplayNeedMoreResources(
        CurrencyType currency,
        int amount,
        Action<bool>? callback,
        string? optionalID,
        IInterfaceElement? requestingButton)
    {
        // Tracked before any window is opened, so a shortage counts even when no window can be
        // shown.
        _ui.Tracking("NotEnoughResources", new Dictionary<string, object?>
        {
            ["currency"] = currency.ToString(), ["amount"] = amount.ToString(CultureInfo.InvariantCulture),
        });
        // A custom currency has its own window, which gets the missing amount as a cost with
        // optionalID telling which currency it is; callback and requestingButton are not passed
        // on.
        if (currency == CurrencyType.CUSTOM_CURRENCY)
        {
            UIManager.AddScreen(NeedMoreCustomCurrencyWindow, NeedMoreCustomCurrencyLayer)?.BindData(
                new CostData { currency = CurrencyType.CUSTOM_CURRENCY, refID = optionalID, value = amount });
            return;
        }
        if (UIManager.SwitchScreen(NotEnoughResourcesWindow, NotEnoughResourcesLayer) is not { } window) return;
        QRWElement root = window.ChildrenCount > 0 ? window.FindChild(0) : window;
        // Set for every currency that reaches this window. One that is neither diamonds nor coins
        // gets these values but no pack or title from here.
        root.Set("currencyType", currency);
        root.Set("amount", amount);
        root.Set("requestingButton", requestingButton);
        if (currency == CurrencyType.DIAMOND) OfferDiamonds(window, amount);
        else if (currency == CurrencyType.COINS) OfferCoins(window, amount, callback);
    }

    /// <summary>
    /// Takes a tenth of the coins, lowers it by a rate that grows with the amount, and rounds up.
    /// 550 coins give 55, times about 0.3 is 16.5, so 17 diamonds. The rates lie just under round
    /// figures, which shows at the edges: 500 coins give slightly over 15 and so cost 16. Each
    /// limit belongs to the next band, so 100 already uses the rate for amounts below 1000.
    /// </summary>
    public int GetCoinsToDiamondValue(int valueToConvert)
    {
        float x = valueToConvert switch
        {
            < 10 => 0.4999999106f,
            < 100 => 0.5999999046f,
            < 1000 => 0.6999999285f,
            < 10000 => 0.7999999523f,
            _ => 0.9f,
        };
        // Each product is rounded to single precision on its own, which the (float) casts force.
        float tenth = (float)(valueToConvert * 0.1f);
        float price = (float)(tenth * (float)(1f - x));
        return (int)MathF.Ceiling(price);
    }

    public void DisplayShopOnDiamonds()
    {
        // The offer and photo layers are emptied first, so that they do not cover the shop.
        CloseLayer(NotEnoughResourcesLayer);
        CloseLayer(PhotoModeLayer);
        if (MainMenuRoot()?.FindChild(ShopButtonName, true) is not { } shopButton) return;
        shopButton.CallFunction("Select", [true]);
        // The shop's parts are looked up when the delay ends and not now, as selecting the button
        // is what brings the shop up.
        ScriptUtils.CallDelayed(ShopCentreDelay, CentreShopOnDiamonds);
    }

    private void CentreShopOnDiamonds()
    {
        QRWElement? shop = MainMenuRoot()?.FindChild("ShopScreen", true);
        // The menu may have changed during the delay; with any part missing the shop simply stays
        // unscrolled.
        if (shop?.FindChild("ScrollArea", true) is not QRWScrollArea area || _ui.shopDiamondsArea == null) return;
        area.CenterOnElement(_ui.shopDiamondsArea);
        _ui.LightWallPulseOn(_ui.shopDiamondsArea);
    }

    private void OfferDiamonds(QRWContainer window, int amount)
    {
        SetTitle(window, "MainMenu.YouNeedMoreDiamonds", amount);
        // The first pack found is offered; with none, the window keeps its title and no pack is
        // bound.
        List<CurrencyPackData>? packs =
            ResourcesDataManager.Instance?.GetCurrencyPacksMiniAmount(CurrencyType.DIAMOND, amount, 1);
        if (packs is not { Count: > 0 }) return;
        window.FindChild("InstantCheckOutGems", true)?.BindData(new CurrencyPackDataModel(packs[0]));
    }

    private void OfferCoins(QRWContainer window, int amount, Action<bool>? callback)
    {
        SetTitle(window, "MainMenu.YouNeedMoreGold", amount);
        // Made on the spot to give exactly the missing coins, priced in diamonds: a lack of 550
        // coins is offered for 17. The callback travels with the model to the checkout button.
        var pack = new CurrencyPackData
        {
            cost = new CostData { currency = CurrencyType.DIAMOND, value = GetCoinsToDiamondValue(amount) },
            itemList = new LootData { rewards = [new RewardData(CurrencyType.COINS, amount)] },
        };
        var model = new CurrencyPackDataModel(pack) { callback = callback };
        window.FindChild("InstantCheckOutCoins", true)?.BindData(model);
    }

    private void SetTitle(QRWContainer window, string key, int amount)
    {
        // The localized text is itself a format string, with {0} where the amount goes.
        string text = string.Format(CultureInfo.InvariantCulture, _ui.Localize(key), FormatBigNumber(amount));
        UIUtils.SetTextImpl(window.FindChild("Title", true), true, text, null);
    }

    private static void CloseLayer(int layer)
    {
        // Bounded by the stack: a screen that refuses to close must not spin here for ever.
        for (int guard = UIManager.AllScreens.Length; guard > 0 && UIManager.GetTopScreen(layer) is { } top; guard--)
        {
            UIManager.CloseScreen(top);
        }
    }

    /// <summary>
    /// Null when the menu is not open, has no children or has a first child that is no container;
    /// callers then skip their work.
    /// </summary>
    private static QRWContainer? MainMenuRoot() =>
        UIManager.Get(MainMenuWindow) is { ChildrenCount: > 0 } menu ? menu.FindChild(0) as QRWContainer : null;
}
