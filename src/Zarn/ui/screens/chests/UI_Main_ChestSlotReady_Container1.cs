using Framework.Helpers;
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>
/// A chest line's slot holding a chest: its name, then its countdown (time left and a filling bar) while it
/// opens, "Ready" once it has opened, or how long it will take while it waits its turn.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ChestSlotReady_Container1
{
    private const string SlotKey = "chestSlot";
    private const string LabelKey = "timerLabel";
    private const string BarKey = "timerBar";

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not ChestModel chest) return;
        if (element.Get(SlotKey) is not ChestSlotElement)
        {
            var slot = new ChestSlotElement(element);
            element.Set(SlotKey, slot);
            chest.RegisterChestUI(slot);
        }

        UIUtils.SetText(element.FindChild("ChestName", true), chest.data.name ?? chest.chestID);
        TimerModel? timer = chest.timerOpening;
        bool ready = chest.isUnlock;
        Show(element, "OpeningBar", timer != null && !ready);
        Show(element, "TimeLeft", !ready);
        Show(element, "ReadyTick", ready);
        Show(element, "Ready", ready);
        if (ready) return;
        if (timer != null) Follow(element, timer);
        else if (element.FindChild("TimeLeft", true) is { } waiting)
        {
            UIUtils.SetText(waiting, (object)DateFormatterHelper.FormatDurationInSeconds(
                chest.data.duration?.GetTimeInSeconds() ?? 0));
        }
    }

    // One label and one bar per element, so a rebind does not register them with the timer twice.
    private static void Follow(QRWElement element, TimerModel timer)
    {
        if (element.FindChild("TimeLeft", true) is { } label)
        {
            if (label.Get(LabelKey) is not TimerLabelElement shown) label.Set(LabelKey, shown = new(label));
            timer.RegisterTimerLabel(shown);
        }

        if (element.FindChild("OpeningBar", true) is QRWProgressBar bar)
        {
            if (bar.Get(BarKey) is not TimerBarElement fill) bar.Set(BarKey, fill = new(bar));
            timer.RegisterProgressBar(fill);
        }
    }

    private static void Show(QRWElement element, string id, bool shown)
    {
        if (element.FindChild(id, true) is { } child) child.Visible = shown;
    }
}
