using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>
/// The production pop-up's fixed count-down: from 5 December 2017 for 208 days, so it ends on 1 July 2018 and is
/// over as soon as it starts on any later clock.
/// </summary>
[QuorScriptClass]
public static class UI_Main_Production_Container1_Window_CountDown1
{
    public const string TimerId = "End";
    public const string Callback = "End";
    public const double LengthSeconds = 17_971_200;
    public const string Label = "TimerLabel";
    public const string Bar = "ProgressBar";

    public static readonly DateTime Start = new(2017, 12, 5, 0, 0, 0);

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed || element?.UIGameObject is not { } owner) return;
        var timer = new TimerModel(TimerId);
        // The label and bar go in first, so the start already shows them the time left.
        if (element.FindChild(Label, true) is { } label) timer.RegisterTimerLabel(new TimerLabelElement(label));
        if (element.FindChild(Bar, true) is QRWProgressBar bar) timer.RegisterProgressBar(new TimerBarElement(bar));
        timer.StartTimer(Start, LengthSeconds, owner, Callback, true);
    }
}
