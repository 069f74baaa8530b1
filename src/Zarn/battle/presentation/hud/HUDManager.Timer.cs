using Vexel;
using Vexel.Tweening;
using Vexel.UI;

namespace Zarn.Battle.Presentation;

public sealed partial class HUDManager
{
    /// <summary>
    /// The clock label from the time left until the battle's end date, with the last-minute prompts: the sound
    /// "OneMinuteLeft" at 2:00 and 1:00, the big "60" at 1:00, and the big 30, 10 (with "CountDown"), 9 … 0
    /// with the clock's pulse. Nothing without a clock label.
    /// </summary>
    public void RefreshTimerUI()
    {
        if (!timerText) return;
        DateTime end = gameplayManager ? gameplayManager!.endDate : default;
        // The engine's own clock, the world clock's source, read without a provider lookup every tick.
        TimeSpan left = end - Time.utcNow;
        int seconds = left <= TimeSpan.Zero ? 0 : (int)left.TotalMinutes * 60 + left.Seconds;
        if (seconds is 120 or 60) PlaySound("OneMinuteLeft");
        if (seconds == 60) UpdateBigInformation("60", 1f);
        else if (seconds is 30 or <= 10)
        {
            if (seconds == 10) PlaySound("CountDown");
            UpdateBigInformation(HudTexts.Number(seconds), 1f);
            PunchTimer();
        }
        timerText!.text = HudTexts.Clock(seconds);
    }

    /// <summary>The clock's pulse: it swells and flashes red, then takes back its colour of the moment.</summary>
    public void PunchTimer()
    {
        if (!timerText) return;
        CanvasText label = timerText!;
        Transform t = label.transform;
        Tweens.Kill(label);
        t.localScale = Vector3.one;
        Color now = label.color;
        Sequence sequence = Tweens.Sequence().SetTarget(label);
        sequence.Insert(0f, t.TweenScale(1.1f, 1f));
        sequence.Insert(0f, Tweens.To(() => label.color, c => label.color = c, Color.red, 0.4f));
        sequence.Insert(0.4f, Tweens.To(() => label.color, c => label.color = c, now, 0.1f));
        t.TweenScale(1.2f, 0.3f).SetTarget(label);
    }

    private void PlaySound(string soundId)
    {
        if (gameplayManager) gameplayManager!.stage.PlaySound(soundId);
    }
}
