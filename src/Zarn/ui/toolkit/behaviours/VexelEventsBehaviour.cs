using QuorWin;

namespace Behaviors;

/// <summary>
/// Passes application focus and pause, the element coming into and leaving the cameras' view, and the
/// component's enabling (the element shown or hidden), to the screen script. Notifications before the element is
/// known are dropped.
/// </summary>
public sealed class VexelEventsBehaviour : QRWAbstractBehaviour
{
    public const string FocusEvent = "OnVexelApplicationFocus";
    public const string PauseEvent = "OnVexelApplicationPause";
    public const string VisibleEvent = "OnVexelBecameVisible";
    public const string EnableEvent = "OnVexelEnable";

    protected override void OnApplicationFocus(bool hasFocus) => Element?.TryCallFunction(FocusEvent, [hasFocus]);

    protected override void OnApplicationPause(bool pauseStatus) => Element?.TryCallFunction(PauseEvent, [pauseStatus]);

    protected override void OnBecameVisible() => Element?.TryCallFunction(VisibleEvent, [true]);

    protected override void OnBecameInvisible() => Element?.TryCallFunction(VisibleEvent, [false]);

    protected override void OnEnable() => Element?.TryCallFunction(EnableEvent, [true]);

    protected override void OnDisable() => Element?.TryCallFunction(EnableEvent, [false]);
}
