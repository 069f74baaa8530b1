/*
 * Turns the time left until the manager's end date into the clock label, and adds sounds, big
 * messages and a punch of the label near the end. RefreshTimerUI keeps no record of what it has
 * announced, so its prompts repeat on each call that falls in the same second.
 */
using Vexel;
using Vexel.Tweening;
using Vexel.UI;

namespace Zarn.Battle.Presentation;

/// <summary>The battle's clock label and its last-minute prompts.</summary>
internal sealed class HudClock
{
    private readonly HUDManager _hud;

    public HudClock(HUDManager hud) => _hud = hud;

    public void RefreshTimerUI()
    {
        if (!_hud.timerText) return;
        // Without a manager the end is the earliest DateTime, so the time left is negative and the
        // clock reads 0:00.
        DateTime end = _hud.gameplayManager ? _hud.gameplayManager!.endDate : default;
        // The engine's own clock, the world clock's source, read without a provider lookup every tick.
        TimeSpan left = end - Time.utcNow;
        // Fractions are dropped: 65.7 s left gives 1 * 60 + 5 = 65.
        int seconds = left <= TimeSpan.Zero ? 0 : (int)left.TotalMinutes * 60 + left.Seconds;
        if (seconds is 120 or 60) _hud.PlaySound("OneMinuteLeft");
        if (seconds == 60) _hud.UpdateBigInformation("60", 1f);
        else if (seconds is 30 or <= 10)
        {
            if (seconds == 10) _hud.PlaySound("CountDown");
            _hud.UpdateBigInformation(HudTexts.Number(seconds), 1f);
            PunchTimer();
        }
        _hud.timerText!.text = HudTexts.Clock(seconds);
    }

    public void PunchTimer()
    {
        if (!_hud.timerText) return;
        CanvasText label = _hud.timerText!;
        Transform t = label.transform;
        Tweens.Kill(label);
        // A killed punch can leave the label enlarged, so each one starts from scale one.
        t.localScale = Vector3.one;
        Color now = label.color;
        Sequence sequence = Tweens.Sequence().SetTarget(label);
        sequence.Insert(0f, t.TweenScale(1.1f, 1f));
        sequence.Insert(0f, Tweens.To(() => label.color, c => label.color = c, Color.red, 0.4f));
        sequence.Insert(0.4f, Tweens.To(() => label.color, c => label.color = c, now, 0.1f));
        t.TweenScale(1.2f, 0.3f).SetTarget(label);
    }
}
