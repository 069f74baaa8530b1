using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// What the come-back panel's three chest pictures share: each starts its endless pulse after its own delay, so the
/// pictures pulse in turn; their captions hover.
/// </summary>
internal static class WaitingFreeChest
{
    public const string StartPulseFunction = "StartPulse";
    public const float PulseSeconds = 1.5f;
    public const int PulseRed = 28;
    public const int PulseGreen = 129;
    public const int PulseBlue = 171;
    public const float HoverDistance = 5f;

    /// <summary>Calls the picture's "StartPulse" by name after the delay; a picture gone by then pulses nothing.
    /// </summary>
    public static void StartPulseAfter(QRWElement? picture, float delaySeconds)
    {
        if (picture == null) return;
        ScriptUtils.CallDelayed(delaySeconds, () => picture.CallFunction(StartPulseFunction, []));
    }

    // A duration of 0 pulses for as long as the picture lives.
    public static void Pulse(QRWElement? picture) =>
        GameInterface.Instance.PulseToColor(picture, PulseSeconds, PulseRed, PulseGreen, PulseBlue, 0f);

    public static void Hover(QRWElement? label) => GameInterface.Instance.FlyHoverAnimation(label, HoverDistance);
}
