using QuorData;
using QuorWin;

namespace Zarn.UI;

// Prices and rewards shown on hosts with the small standard widgets, one window per currency.
public sealed partial class GameInterface
{
    public const string NoDiscountTag = "noDiscount";
    private const float IconGap = 15f;

    /// <summary>The player record, arenas and pop-up queue as the widgets read them; none until installed.</summary>
    [Framework.QuorScript.ScriptHidden]
    public IPlayerProfile? PlayerProfile { get; set; }

    public QRWElement? DisplayPriceOnElement(CostData data, QRWElement element) =>
        DisplayPriceOnElement(data, element, null, true, false);

    public QRWElement? DisplayPriceOnElement(CostData data, QRWElement element, QRWContainer? window) =>
        DisplayPriceOnElement(data, element, window, true, false);

    public QRWElement? DisplayPriceOnElement(CostData data, QRWElement element, QRWContainer? window,
        bool clearContainer) => DisplayPriceOnElement(data, element, window, clearContainer, false);

    /// <summary>
    /// The currency's price widget created in the host, showing the value (after the host's tag for a reward)
    /// with its icon beside it; hidden for 0; none for a currency without a widget.
    /// </summary>
    public QRWElement? DisplayPriceOnElement(CostData data, QRWElement element, QRWContainer? window,
        bool clearContainer, bool isReward)
    {
        if (data.ABTestingQuantity is { } test && PlayerProfile is { } player)
        {
            data.value = (int)player.StartABTestingValue(test, -1);
        }
        if (PriceWindow(data, element, clearContainer) is not var (windowId, bound)) return null;
        if (UIUtils.CreateElement(element, windowId, bound, -1) is not { } widget) return null;
        QRWElement? label = widget.FindChild("Label", true);
        UIUtils.SetText(label, (isReward ? element.Tag : null) + FormatBigNumber(data.value));
        if (label is QRWLabel text) FitLabel(text, widget, element);
        if (label != null && widget.FindChild("Icon", true) is { } icon) PlaceIcon(widget, label, icon);
        widget.Update();
        if (data.value == 0)
        {
            widget.Visible = false;
            widget.Update();
        }
        return widget;
    }

    /// <summary>The reward as a price widget after the container's tag; none below a quantity of 1.</summary>
    public QRWElement? DisplayRewardOnContainer(RewardData reward, QRWElement containerElt, QRWContainer? window) =>
        DisplayRewardOnContainer(reward, containerElt, window, false);

    public QRWElement? DisplayRewardOnContainer(RewardData reward, QRWElement containerElt, QRWContainer? window,
        bool textOnly)
    {
        if (containerElt is not QRWContainer)
        {
            Framework.Core.Log.Error("DisplayRewardOnContainer: could not transform QRWElement to QRWContainer");
            return null;
        }
        if (reward.ABTestingQuantity is { } test && PlayerProfile is { } player)
        {
            reward.Quantity = (int)player.StartABTestingValue(test, -1);
        }
        if (reward.Quantity < 1) return null;
        var price = new CostData { currency = reward.Type, refID = reward.RefID, value = reward.Quantity };
        return DisplayPriceOnElement(price, containerElt, null, false, true);
    }

    /// <summary>One reward widget per reward, each one height lower than the one before.</summary>
    public void DisplayLootOnContainer(LootData? data, QRWElement container)
    {
        List<RewardData> rewards = data?.rewards ?? [];
        for (int i = 0; i < rewards.Count; i++)
        {
            if (DisplayRewardOnContainer(rewards[i], container, null) is not { } widget) continue;
            widget.Y -= i * widget.Height;
            widget.Id += i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        container.Update();
    }

    /// <summary>The mail's rewards as one row of "MailReward" windows.</summary>
    public void DisplayMailLootOnContainer(LootData? data, QRWElement sender)
    {
        if (data?.rewards is not { } rewards) return;
        List<object> shown = rewards.Where(static r => r.Type != CurrencyType.NONE).Cast<object>().ToList();
        if (shown.Count == 0) return;
        AddSmallIconFromList(shown, shown.Count, sender, shown.Count, "MailReward", 30f, null, "None", 0, 0, 0, 2);
    }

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
        if (label.Width > widget.Width) UIUtils.SetWidth(label, host.Width);
        if (label.RootWindow is { IsDestroyed: false } root && !label.IsDestroyed)
        {
            label.CallFunction("OnActivated", [root]);
        }
    }

    // The label shifts left by half the icon and its gap; the icon follows the label's drawn edge.
    private static void PlaceIcon(QRWElement widget, QRWElement label, QRWElement icon)
    {
        widget.Update();
        float b = icon.Width + IconGap;
        label.X = -b / 2f;
        label.Update();
        if (label.Widget is { } drawn)
        {
            Vexel.Rect r = drawn.localRect;
            icon.X = MathF.Abs(b / 2f + (r.yMin - r.xMin));
        }
        icon.Update();
    }
}
