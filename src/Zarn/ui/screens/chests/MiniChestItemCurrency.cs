using QuorData;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>What the coin and diamond reward items share: the reward's price widget in "ValueHolder".</summary>
internal static class MiniChestItemCurrency
{
    public static void Show(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not RewardData reward) return;
        // The model runs the reward's own setup script before it is shown.
        var model = new RewardDataModel(reward);
        if (element.FindChild("ValueHolder", true) is { } holder)
        {
            GameInterface.Instance.DisplayRewardOnContainer(model.Data, holder, window);
        }
    }
}
