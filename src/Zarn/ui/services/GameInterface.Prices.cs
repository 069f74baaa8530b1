using QuorData;
using QuorWin;

namespace Zarn.UI;

// Prices and rewards shown on hosts with the small standard widgets, one window per currency.
public sealed partial class GameInterface
{
    public const string NoDiscountTag = "noDiscount";

    /// <summary>The player record, arenas and pop-up queue as the widgets read them; none until installed.</summary>
    [Framework.QuorScript.ScriptHidden]
    public IPlayerProfile? PlayerProfile { get; set; }

    public QRWElement? DisplayPriceOnElement(CostData data, QRWElement element) =>
        _prices.DisplayPriceOnElement(data, element);

    public QRWElement? DisplayPriceOnElement(CostData data, QRWElement element, QRWContainer? window) =>
        _prices.DisplayPriceOnElement(data, element, window);

    public QRWElement? DisplayPriceOnElement(CostData data, QRWElement element, QRWContainer? window,
        bool clearContainer) => _prices.DisplayPriceOnElement(data, element, window, clearContainer);

    /// <summary>
    /// The currency's price widget created in the host, showing the value (after the host's tag for a reward)
    /// with its icon beside it; hidden for 0; none for a currency without a widget.
    /// </summary>
    public QRWElement? DisplayPriceOnElement(CostData data, QRWElement element, QRWContainer? window,
        bool clearContainer, bool isReward) =>
        _prices.DisplayPriceOnElement(data, element, window, clearContainer, isReward);

    /// <summary>The reward as a price widget after the container's tag; none below a quantity of 1.</summary>
    public QRWElement? DisplayRewardOnContainer(RewardData reward, QRWElement containerElt, QRWContainer? window) =>
        _prices.DisplayRewardOnContainer(reward, containerElt, window);

    public QRWElement? DisplayRewardOnContainer(RewardData reward, QRWElement containerElt, QRWContainer? window,
        bool textOnly) => _prices.DisplayRewardOnContainer(reward, containerElt, window, textOnly);

    /// <summary>One reward widget per reward, each one height lower than the one before.</summary>
    public void DisplayLootOnContainer(LootData? data, QRWElement container) =>
        _prices.DisplayLootOnContainer(data, container);

    /// <summary>The mail's rewards as one row of "MailReward" windows.</summary>
    public void DisplayMailLootOnContainer(LootData? data, QRWElement sender) =>
        _prices.DisplayMailLootOnContainer(data, sender);
}
