using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// The help pop-up a button shows while the finger rests on it. The opener keeps the pop-up under "quickDef" and
/// whether the touch ended under "cancelDisplay"; a touch shorter than the delay shows nothing. The opener's
/// handlers of those names call the members of its own instance.
/// </summary>
/// <param name="DelaySeconds">How long the finger rests before "DisplayText" runs.</param>
/// <param name="Place">Creates the pop-up for the opener where the opener's screen puts it; null when it cannot.</param>
/// <param name="ShowCue">The cue played when the pop-up shows; none when null.</param>
/// <param name="HideCue">The cue played when a shown pop-up goes; none when null.</param>
public sealed record PressAndHoldHelp(
    float DelaySeconds,
    Func<QRWElement, QRWElement?> Place,
    string? ShowCue = null,
    string? HideCue = null)
{
    public const string QuickDefKey = "quickDef";
    public const string CancelDisplayKey = "cancelDisplay";
    public const string DisplayTextFunction = "DisplayText";

    /// <summary>The finger went down: shows the pop-up after the delay unless the touch ends first.</summary>
    public void OnDragStart(QRWElement? opener)
    {
        if (opener == null) return;
        opener.Set(CancelDisplayKey, false);
        // By name on the opener: a destroyed element answers no call, so the help dies with it.
        ScriptUtils.CallDelayed(DelaySeconds, () => opener.CallFunction(DisplayTextFunction, []));
    }

    /// <summary>Replaces the shown pop-up with a new one, unless the touch ended meanwhile.</summary>
    public void DisplayText(QRWElement? opener)
    {
        if (opener == null || opener.Get(CancelDisplayKey) is true) return;
        DestroyShown(opener);
        QRWElement? shown = Place(opener);
        opener.Set(QuickDefKey, shown);
        if (shown != null && ShowCue != null) ScreenShell.Play(ShowCue);
    }

    /// <summary>The touch ended or left the opener: no pop-up shows, and the shown one goes.</summary>
    public void HideText(QRWElement? opener)
    {
        if (opener == null) return;
        opener.Set(CancelDisplayKey, true);
        if (DestroyShown(opener) && HideCue != null) ScreenShell.Play(HideCue);
    }

    private static bool DestroyShown(QRWElement opener)
    {
        if (opener.Get(QuickDefKey) is not QRWElement { IsDestroyed: false } shown) return false;
        shown.Destroy();
        opener.Remove(QuickDefKey);
        return true;
    }
}
