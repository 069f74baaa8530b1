using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The wait window: its text, and a time-out that closes it and then runs the caller's callback.</summary>
[QuorScriptClass]
public static class UI_MenuServices_GenericWait
{
    public static void SetText(QRWElement element, string? text) =>
        UIUtils.SetText(element.FindChild("Text", true), text);

    /// <summary>A time-out of 0 or less waits until the caller closes the window.</summary>
    public static void SetTimeout(QRWElement element, float seconds, Action? onTimeOutEnd)
    {
        if (seconds <= 0f) return;
        GameInterface.Instance.scheduler.Invoke(seconds, () =>
        {
            // A wait closed (or replaced) before its time-out has nothing left to time out.
            if (element.IsDestroyed || !UIManager.IsOpened(GameInterface.GenericWaitWindow)) return;
            UIManager.CloseScreen(GameInterface.GenericWaitWindow);
            onTimeOutEnd?.Invoke();
        });
    }
}
