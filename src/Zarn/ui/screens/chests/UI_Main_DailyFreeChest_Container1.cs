using Framework.QuorScript;
using QuorWin;
using Vexel.Tweening;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>
/// The daily free chests' row at the top of the missions list: the three boxes of the day while one is left to
/// collect, else the panel that counts down to the new play day. The row ignores its data.
/// </summary>
[QuorScriptClass]
public static class UI_Main_DailyFreeChest_Container1
{
    public const string CollectPanel = "CollectFreeChest";
    public const string ComeBackPanel = "ComeBackTomorrow";
    public const string Holder = "FreeChest";
    public const string TimerLabel = "Timer";
    public const string Hand = "Aiguille";
    public const int BoxCount = 3;
    private const string TimerLabelKey = "timerLabel";

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || ChestManager.Instance is not { } chests) return;
        if (chests.canCollectDailyFreeChest) DrawBoxes(element, chests);
        else DrawComeBack(element);
    }

    private static void DrawBoxes(QRWElement element, ChestManager chests)
    {
        Show(element, CollectPanel, true);
        Show(element, ComeBackPanel, false);
        int current = chests.freeChestCycleIndex % BoxCount;
        for (int i = 0; i < BoxCount; i++)
        {
            // The holders sit in the collect panel, before the come-back panel's pictures of the same ids.
            if (element.FindChild(Holder + i, true) is not { } holder) continue;
            UIUtils.ClearContainer(holder);
            ChestModel? chest = chests.Get(Holder + i);
            string box = chest switch
            {
                { isUnlock: true } => UI_Main_FreeChestReady_Container1.Window,
                { timerOpening: not null } => UI_Main_FreeChestUnlocking_Container1.Window,
                _ => UI_Main_FreeChestLater_Container1.Window,
            };
            QRWElement? made = UIUtils.CreateElement(holder, box, chest, -1);
            if (box == UI_Main_FreeChestLater_Container1.Window && i < current)
            {
                made?.CallFunction(UI_Main_FreeChestLater_Container1.SetCollectedFunction, [true]);
            }
        }
    }

    private static void DrawComeBack(QRWElement element)
    {
        if (element.FindChild(TimerLabel, true) is { } label && User.Instance?.timerTillEndOfDay is { } endOfDay)
        {
            // One wrapper per label, so a redraw does not register it with the timer twice.
            if (label.Get(TimerLabelKey) is not TimerLabelElement shown) label.Set(TimerLabelKey, shown = new(label));
            endOfDay.RegisterTimerLabel(shown);
        }
        if (element.FindChild(Hand, true) is { UIGameObject: { } hand } clockHand)
        {
            Tweens.Kill(hand);
            clockHand.OnInit(true);
        }
        Show(element, CollectPanel, false);
        Show(element, ComeBackPanel, true);
    }

    private static void Show(QRWElement element, string id, bool shown)
    {
        if (element.FindChild(id, true) is { } panel) panel.Visible = shown;
    }
}
