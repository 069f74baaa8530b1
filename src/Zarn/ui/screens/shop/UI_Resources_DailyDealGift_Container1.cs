/*
 * Binding fills in the reward, registers the card with its deal and then shows either the
 * collected look or the green pulse. A tap passes the card to the deal's Collect. The entrance
 * interrupts the pulse and schedules its return through the same check that binding uses.
 */
using Framework.QuorScript;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The day's free gift: pulsing green until a tap collects it, then "COLLECTED" with a tick.</summary>
[QuorScriptClass]
public static class UI_Resources_DailyDealGift_Container1
{
    public const string CollectedText = "COLLECTED";
    public const float PulseSeconds = 0.5f;
    private const float EntrancePulseSeconds = 0.2f;

    public static void OnInit(QRWElement? element, QRWContainer? window = null) =>
        GameInterface.Instance.CustomizeValidateSound(element, DealCards.ValidateSound);

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not DailyDealModel deal) return;
        if (deal.pack?.extraReference is { Length: > 0 } badge)
        {
            UIUtils.CreateElement(element.FindChild("RewardContainer", true), badge);
        }
        QRWElement? reward = element.FindChild("Reward", true);
        // The picture comes from the pack's first reward only; without a pack, a reward or the
        // element, this step is skipped.
        if (deal.pack is { } pack && ResourcesDataManager.FirstReward(pack) is { } first && reward != null)
        {
            GameInterface.Instance.DisplayRewardOnContainer(first, reward, null);
        }
        deal.RegisterCard(element);
        QRWElement? bg = element.FindChild("BG", true);
        if (deal.wasCollected)
        {
            UIUtils.SetText(element.FindChild("Value", true), (object)CollectedText);
            DealCards.Show(reward, false);
            DealCards.Show(element.FindChild("Tick", true), true);
            // Ends the green pulse that a binding before the collection may have started.
            GameInterface.Instance.StopPulseToColor(bg);
        }
        else PulseWhileUncollected(element);
    }

    /// <summary>A collected gift ignores taps.</summary>
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element?.DataContext is DailyDealModel { wasCollected: false } gift) gift.Collect(element);
    }

    /// <summary>
    /// The entrance's white pulse takes the place of the green one; the green pulse comes back after it, so an
    /// uncollected gift keeps pulsing green.
    /// </summary>
    public static void Appear(QRWElement? element)
    {
        DealCards.Appear(element, EntrancePulseSeconds, 1, 0.25f, 1f);
        // The wait is 2 × 0.2 = 0.4 s, counted from the start of the entrance.
        ScriptUtils.CallDelayed(2f * EntrancePulseSeconds, () => PulseWhileUncollected(element));
    }

    /// <summary>
    /// Reads the deal from DataContext when it runs, not when it was scheduled: during the 0.4 s
    /// wait the card can be destroyed or the gift collected, and then no pulse may start.
    /// </summary>
    private static void PulseWhileUncollected(QRWElement? element)
    {
        if (element is not { IsDestroyed: false } || element.DataContext is not DailyDealModel { wasCollected: false })
        {
            return;
        }
        GameInterface.Instance.PulseToColor(element.FindChild("BG", true), PulseSeconds, 0, 255, 0, -1f);
    }
}
