using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel.Tweening;
using Zarn.Game;

namespace Zarn.Screens;

// The white flash over the portrait, once, later or every 4 s.
public static partial class UI_Main_UnitPreview_UnitBorder
{
    private const float FlashHoldSeconds = 0.3f;
    private const float FlashFadeSeconds = 0.4f;
    private const float RepeatSeconds = 4f;

    public static void ScheduleFlash(QRWElement sender, float length, float duration, float delay) =>
        Scheduler(sender).Invoke(delay, ScriptUtils.CreateAction(sender, nameof(Flash), [length, duration]));

    /// <summary>One white flash of 0.7 s; the two numbers are kept for the callers and change nothing.</summary>
    public static void Flash(QRWElement sender, float length, float duration)
    {
        if (UIUtils.FindChild(sender, "IconAdditive") is not { } layer) return;
        layer.Visible = true;
        UIUtils.SetColor(layer, "FFFFFF");
        UIUtils.SetOpacity(layer, 1f);
        UIAnimation.TweenAlpha(layer, 1f, 0f, FlashFadeSeconds).SetDelay(FlashHoldSeconds).SetEase(Ease.Linear);
    }

    public static void HideFlash(QRWElement sender)
    {
        if (UIUtils.FindChild(sender, "IconAdditive") is { } layer) layer.Visible = false;
    }

    /// <summary>Flashes every 4 s while a caller keeps "repeatFlash" at 1 and the unit stays ready.</summary>
    public static void RepeatFlash(QRWElement sender)
    {
        if (sender.Get(RepeatFlashKey) is not 1) return;
        if (sender.Get(UnitModelKey) is not UnitModel model || !model.IsReadyToUpgrade()) return;
        Flash(sender, 0f, 0f);
        Scheduler(sender).Invoke(RepeatSeconds, ScriptUtils.CreateAction(sender, nameof(RepeatFlash), []));
    }

    private static Invoker Scheduler(QRWElement sender)
    {
        if (sender.Get(InvokerKey) is Invoker invoker) return invoker;
        invoker = new Invoker(InvokerId);
        sender.Set(InvokerKey, invoker);
        return invoker;
    }
}
