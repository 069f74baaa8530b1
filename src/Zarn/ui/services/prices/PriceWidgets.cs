/*
 * Shows prices and rewards as small widgets created on a host element. The price overloads end in
 * the longest DisplayPriceOnElement, which settles the amount, asks PriceWindow for the widget
 * that fits the currency, then fills the label and places the icon. A reward is turned into a cost
 * and takes the same way, and a loot list stacks one such widget per reward.
 * RegisterAsResourcesIcon stands apart: it ties an existing sprite to a label through an anchor
 * component.
 */
using QuorData;
using QuorWin;
using static Zarn.UI.GameInterface;

namespace Zarn.UI;

/// <summary>
/// Prices and rewards shown on hosts with the small standard widgets, one window per currency, and icons that follow
/// their price labels.
/// </summary>
internal sealed class PriceWidgets
{
    private const float IconGap = 15f;

    private readonly GameInterface _ui;

    public PriceWidgets(GameInterface ui) => _ui = ui;

    public QRWElement? DisplayPriceOnElement(CostData data, QRWElement element) =>
        DisplayPriceOnElement(data, element, null, true, false);

    public QRWElement? DisplayPriceOnElement(CostData data, QRWElement element, QRWContainer? window) =>
        DisplayPriceOnElement(data, element, window, true, false);

    public QRWElement? DisplayPriceOnElement(CostData data, QRWElement element, QRWContainer? window,
        bool clearContainer) => DisplayPriceOnElement(data, element, window, clearContainer, false);

    public QRWElement? DisplayPriceOnElement(CostData data, QRWElement element, QRWContainer? window,
        bool clearContainer, bool isReward)
    {
        // The tested amount replaces the value before the widget is bound, so the bound data and
        // the label show the same number. Without a profile the given value stands.
        if (data.ABTestingQuantity is { } test && _ui.PlayerProfile is { } player)
        {
            data.value = (int)player.StartABTestingValue(test, -1);
        }
        // A currency without a window of its own, such as NONE, ends here with nothing created.
        if (PriceWindow(data, element, clearContainer) is not var (windowId, bound)) return null;
        if (UIUtils.CreateElement(element, windowId, bound, -1) is not { } widget) return null;
        QRWElement? label = widget.FindChild("Label", true);
        // For a reward the host's Tag is written before the amount, so a tag of "+" turns it into
        // a gain.
        UIUtils.SetText(label, (isReward ? element.Tag : null) + FormatBigNumber(data.value));
        // The label is fitted before the icon is placed, since the icon's position is read from
        // the label's drawn size.
        if (label is QRWLabel text) FitLabel(text, widget, element);
        if (label != null && widget.FindChild("Icon", true) is { } icon) PlaceIcon(widget, label, icon);
        // A widget kept from an earlier price of nothing shows again for a price.
        widget.Visible = data.value != 0;
        widget.Update();
        return widget;
    }

    public QRWElement? DisplayRewardOnContainer(RewardData reward, QRWElement containerElt, QRWContainer? window) =>
        DisplayRewardOnContainer(reward, containerElt, window, false);

    public QRWElement? DisplayRewardOnContainer(RewardData reward, QRWElement containerElt, QRWContainer? window,
        bool textOnly)
    {
        // Checked here because the parameter is the base type and a plain element cannot be used
        // as the host.
        if (containerElt is not QRWContainer)
        {
            Framework.Core.Log.Error("DisplayRewardOnContainer: could not transform QRWElement to QRWContainer");
            return null;
        }
        if (reward.ABTestingQuantity is { } test && _ui.PlayerProfile is { } player)
        {
            reward.Quantity = (int)player.StartABTestingValue(test, -1);
        }
        if (reward.Quantity < 1) return null;
        var price = new CostData { currency = reward.Type, refID = reward.RefID, value = reward.Quantity };
        // The container is not cleared, so several rewards can stand on it side by side.
        return DisplayPriceOnElement(price, containerElt, null, false, true);
    }

    public void DisplayLootOnContainer(LootData? data, QRWElement container)
    {
        List<RewardData> rewards = data?.rewards ?? [];
        for (int i = 0; i < rewards.Count; i++)
        {
            if (DisplayRewardOnContainer(rewards[i], container, null) is not { } widget) continue;
            // Each widget moves by its index times its height: at a height of 40 the third is 80
            // lower in Y than the first. A skipped reward still uses up its index and leaves its
            // place empty.
            widget.Y -= i * widget.Height;
            // Two rewards of the same currency use the same window, and the index keeps their Ids
            // apart.
            widget.Id += i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        container.Update();
    }

    public void DisplayMailLootOnContainer(LootData? data, QRWElement sender)
    {
        if (data?.rewards is not { } rewards) return;
        // Rewards of type NONE are dropped before counting, so the count passed on matches the
        // icons to show.
        List<object> shown = rewards.Where(static r => r.Type != CurrencyType.NONE).Cast<object>().ToList();
        if (shown.Count == 0) return;
        _ui.AddSmallIconFromList(shown, shown.Count, sender, shown.Count, "MailReward", 30f, null, "None", 0, 0, 0, 2);
    }

    /// <summary>
    /// Gives the window's name and the data to bind to it. XP and custom currencies are bound to
    /// the clearContainer flag and not to the cost. Any discount other than 0 selects the discount
    /// window, but for diamonds a host tagged NoDiscountTag keeps the plain one.
    /// </summary>
    private static (string Id, object? Data)? PriceWindow(CostData data, QRWElement host, bool clearContainer) =>
        data.currency switch
        {
            CurrencyType.COINS => (data.discountPercentage != 0f ? "PriceCoinsDiscount" : "PriceCoins", data),
            CurrencyType.DIAMOND => (data.discountPercentage != 0f && host.Tag != NoDiscountTag
                ? "PriceDiamondsDiscount" : "PriceDiamonds", data),
            CurrencyType.XP => ("PriceXP", clearContainer),
            CurrencyType.CHEST => ("PriceChest", data),
            CurrencyType.CUSTOM_CURRENCY => ("Price_" + data.refID, clearContainer),
            CurrencyType.WATCH_VIDEO => ("PriceVideo", data),
            _ => null,
        };

    private static void FitLabel(QRWLabel label, QRWElement widget, QRWElement host)
    {
        // A text wider than its widget gets the host's width. The label's OnActivated is then
        // called again, and only while both the label and its root window are live.
        if (label.Width > widget.Width) UIUtils.SetWidth(label, host.Width);
        if (label.RootWindow is { IsDestroyed: false } root && !label.IsDestroyed)
        {
            label.CallFunction("OnActivated", [root]);
        }
    }

    // The label shifts left by half the icon and its gap; the icon follows the label's drawn edge.
    private static void PlaceIcon(QRWElement widget, QRWElement label, QRWElement icon)
    {
        // The order of updates matters: the widget before the icon's width is read, and the label
        // before its drawn rectangle is, or old measures would be used.
        widget.Update();
        float b = icon.Width + IconGap;
        label.X = -b / 2f;
        label.Update();
        if (label.Widget is { } drawn)
        {
            Vexel.Rect r = drawn.localRect;
            // With an icon 35 wide, b is 50 and the label goes to -25. A drawn rectangle with xMin
            // -40 and yMin -10 then gives |25 + 30| = 55 for the icon.
            icon.X = MathF.Abs(b / 2f + (r.yMin - r.xMin));
        }
        icon.Update();
    }

    public void RegisterAsResourcesIcon(QRWSprite? sprite, QRWElement? label)
    {
        if (sprite is not { IsDestroyed: false } || !sprite.UIGameObject || label == null) return;
        // An anchor already on the sprite is used again, so registering twice sets it up anew
        // without adding a second one.
        AnchorIconRight anchor = sprite.UIGameObject!.GetComponent<AnchorIconRight>()
            ?? sprite.UIGameObject.AddComponent<AnchorIconRight>();
        // The icon is set too: without it the anchor would never move anything.
        anchor.Init(label.Widget, sprite);
        if (label is QRWLabel text) anchor.SetLabel(text);
        sprite.Update();
    }
}
