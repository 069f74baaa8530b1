/*
 * Pairs an opening kind with the inherited timing; AddToSequence still appends nothing.
 */
using Vexel.Tweening;

namespace QuorWin;

public sealed class QRWOpenAnimation : QRWAnimation
{
    public QRWOpenAnimation(QRWOpenAnimationType type, float duration)
    {
        Duration = duration;
        OpenAnimationType = type;
    }

    /// <summary>
    /// The shared constructor runs first, then the easing replaces Linear.
    /// </summary>
    public QRWOpenAnimation(QRWOpenAnimationType type, float duration, Ease ease) : this(type, duration) =>
        AnimEaseType = ease;

    public QRWOpenAnimationType OpenAnimationType { get; set; }
}
