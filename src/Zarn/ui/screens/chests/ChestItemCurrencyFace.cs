using Framework.QuorScript;
using QuorData;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// What the coin and diamond faces of a loot card share. The opening sequence credited the loot at its reveal, so
/// the face's collect is only the coins or diamonds flying to their bar; then it tells the screen the card is
/// collected.
/// </summary>
internal static class ChestItemCurrencyFace
{
    public const float FlightAfterSeconds = 0.5f;

    public static void Bind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not RewardData reward) return;
        var model = new RewardDataModel(reward);
        GameInterface ui = GameInterface.Instance;
        if (element.FindChild("ValueHolder", true) is { } holder)
        {
            ui.DisplayRewardOnContainer(model.Data, holder, window);
        }
        ui.FadeIn(element.FindChild("BarContainer", true), 0.5f, 0.3f, 0f);
        ui.FadeIn(element.FindChild("Gradient", true), 0.5f, 0.3f, 0f);
    }

    public static void Collect(QRWElement? element)
    {
        if (element?.DataContext is not RewardData reward) return;
        ScriptUtils.CallDelayed(FlightAfterSeconds, () =>
        {
            if (element.IsDestroyed) return;
            GameInterface.Instance.PopResourcesOnElement(reward.Type, reward.Quantity, element, false);
        });
        UI_Main_ChestItemCommon_ChestItemCommon.OpeningScreen()?.CallFunction("LootWasCollected", []);
    }
}
