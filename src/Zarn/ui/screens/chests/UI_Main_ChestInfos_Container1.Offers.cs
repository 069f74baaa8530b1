/*
 * Fills the part of the chest pop-up that depends on whether the chest has a running timer.
 * OnDataBind calls DrawTimerOffer when there is one and DrawOpenOffer when there is none, then
 * DrawJokers and last HandToTutorial, so the tutorial hears of the window after the offer is
 * drawn. Both offers go through ShowButtons and ShowPrice when they ask for a price. isChestToBuy
 * must be settled before DrawOpenOffer runs, since it decides between a price and a waiting time.
 */
using System.Globalization;
using Framework.Helpers;
using Framework.QuorScript;
using QuorWin;
using Vexel;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

// The pop-up's one offer, its jokers, and the first-chest tutorial's turn.
public static partial class UI_Main_ChestInfos_Container1
{
    public const string TimerColor = "00FF0C";
    public const string UnlockColor = "00FFFF";
    public const string UnlockZoneColor = "5CA369";
    public const string FirstChestTutorial = "firstChestUnlock";
    private const string DurationLabelKey = "timerLabel";

    // The unlocking slot chest: the time left and the price of finishing now.
    private static void DrawTimerOffer(QRWElement element, ChestModel chest, TimerModel timer)
    {
        GameInterface ui = GameInterface.Instance;
        UIUtils.SetColor(element.FindChild("HighlightAdditive", true), TimerColor);
        if (element.FindChild("Duration", true) is { } duration)
        {
            // One label per pop-up: a re-bind must not have the timer write it twice.
            if (duration.Get(DurationLabelKey) is not TimerLabelElement label)
            {
                duration.Set(DurationLabelKey, label = new TimerLabelElement(duration));
            }
            timer.RegisterTimerLabel(label);
        }
        QRWElement? zone = element.FindChild("UnlockZone", true);
        UIUtils.SetColor(zone, UnlockZoneColor);
        QRWElement? openNow = ShowButtons(element, openNow: true);
        ShowPrice(element, timer.GetCostToSpeedUp());
        ui.Highlight(zone, GameInterface.HighlightChild, 1.5f, new Vector2(1f, 0f), -1, 0f);
        ui.PulseToColor(element.FindChild("TopContainer", true), 1.5f, 28, 129, 171, 0f);
        ui.ScaleToAttract(openNow);
        ui.AddParticles(element.FindChild(ChestPicture.Holder, true), "88FF00", "aspire", null, null, null);
        // The first shake comes after 1.5 s; ShakeChest then schedules itself again every 2 s and
        // stops once the element is destroyed.
        ScriptUtils.CallDelayed(FirstShakeSeconds, () => element.CallFunction(ShakeFunction, []));
    }

    // No timer runs on this chest: start one, or, while another slot chest has the turn, pay to open now.
    private static void DrawOpenOffer(QRWElement element, ChestModel chest)
    {
        GameInterface ui = GameInterface.Instance;
        UIUtils.SetColor(element.FindChild("HighlightAdditive", true), UnlockColor);
        QRWElement? unlock = element.FindChild("UnlockButton", true);
        ui.Highlight(unlock, GameInterface.HighlightChild, 0.75f, new Vector2(1f, 0f), -1, 0f);
        ui.ScaleToAttract(unlock);
        QRWElement? duration = element.FindChild("Duration", true);
        // True for a shop pack, or when a different chest was already opening at bind time. The
        // return keeps the duration below from overwriting the no-wait text.
        if (isChestToBuy)
        {
            // Cast to object, the text cannot bind to a string parameter, so the SetText overload
            // that takes a plain value is chosen.
            UIUtils.SetText(duration, (object)NoWaitText);
            ShowButtons(element, openNow: true);
            ShowPrice(element, chest.GetCostToDirectlyOpen());
            return;
        }
        // A chest record without a duration is formatted as 0 seconds.
        UIUtils.SetText(duration,
            (object)DateFormatterHelper.FormatDurationInSeconds(chest.data.duration?.GetTimeInSeconds() ?? 0));
    }

    /// <summary>
    /// Keeps the two buttons exclusive: openNow true hides UnlockButton and shows OpenNowButton,
    /// false does the reverse. The open-now button is returned for the caller to animate, or null
    /// when the layout has none.
    /// </summary>
    private static QRWElement? ShowButtons(QRWElement element, bool openNow)
    {
        if (element.FindChild("UnlockButton", true) is { } unlock) unlock.Visible = !openNow;
        QRWElement? button = element.FindChild("OpenNowButton", true);
        if (button != null) button.Visible = openNow;
        return button;
    }

    private static void ShowPrice(QRWElement element, QuorData.CostData price)
    {
        if (element.FindChild("CostToOpen", true) is { } cost)
        {
            GameInterface.Instance.DisplayPriceOnElement(price, cost);
        }
    }

    private static void DrawJokers(QRWElement element, int jokers)
    {
        // A count of 0 or less leaves the container's visibility as it is; this method only ever
        // turns it on.
        if (jokers <= 0) return;
        if (element.FindChild("JokerContainer", true) is { } container) container.Visible = true;
        UIUtils.SetText(element.FindChild("JokerCount", true), (object)jokers.ToString(CultureInfo.InvariantCulture));
    }

    // The first-chest tutorial, while it runs, points at the button this offer shows.
    private static void HandToTutorial(QRWContainer? window)
    {
        TutorialManager tutorials = TutorialManager.Instance;
        // The test is whether the first-chest tutorial is unfinished, while the call below goes to
        // whichever tutorial is current, if any.
        if (window == null || tutorials.TutorialIsFinished(FirstChestTutorial)) return;
        tutorials.currentTutorial?.OnWindowChanged(new ScriptWindowElement(window));
    }
}
