using QuorWin;
using Vexel.Tweening;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>A progress bar a saved timer fills; each move is a linear tween on the bar's object.</summary>
public sealed class TimerBarElement : ITimerBar
{
    private readonly QRWProgressBar _bar;

    public TimerBarElement(QRWProgressBar bar) => _bar = bar ?? throw new ArgumentNullException(nameof(bar));

    public bool IsReverse { get; set; }

    public bool IsAlive => !_bar.IsDestroyed;

    public float Value
    {
        get => _bar.Value;
        set => _bar.Value = value;
    }

    public void TweenTo(float target, float seconds)
    {
        if (seconds <= 0f)
        {
            Value = target;
            return;
        }

        Tweens.Float(Value, target, seconds, v => _bar.Value = v).SetEase(Ease.Linear).SetTarget(_bar.UIGameObject);
    }
}
