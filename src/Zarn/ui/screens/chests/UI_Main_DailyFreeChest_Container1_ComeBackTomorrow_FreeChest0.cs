using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The come-back panel's first chest picture: it starts pulsing 0.2 s after it appears.</summary>
[QuorScriptClass]
public static class UI_Main_DailyFreeChest_Container1_ComeBackTomorrow_FreeChest0
{
    public const float PulseDelaySeconds = 0.2f;

    public static void OnInit(QRWElement? element, QRWContainer? window = null) =>
        WaitingFreeChest.StartPulseAfter(element, PulseDelaySeconds);

    public static void StartPulse(QRWElement? element) => WaitingFreeChest.Pulse(element);
}
