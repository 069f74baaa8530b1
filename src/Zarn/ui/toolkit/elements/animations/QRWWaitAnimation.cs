/*
 * Turns its duration into an interval appended to the sequence; the element and the easing play no
 * part.
 */
using Vexel.Tweening;

namespace QuorWin;

/// <summary>A pause of <see cref="QRWAnimation.Duration"/> seconds.</summary>
public sealed class QRWWaitAnimation : QRWAnimation
{
    public QRWWaitAnimation(float waitDuration) => Duration = waitDuration;

    public override void AddToSequence(QRWElement element, Sequence sequence) => sequence.AppendInterval(Duration);
}
