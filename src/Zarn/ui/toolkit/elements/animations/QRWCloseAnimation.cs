/*
 * Adds a closing kind to the inherited duration and easing; the inherited AddToSequence still
 * appends nothing.
 */
using Vexel.Tweening;

namespace QuorWin;

public sealed class QRWCloseAnimation : QRWAnimation
{
    /// <summary>
    /// Easing stays Linear, the base default.
    /// </summary>
    public QRWCloseAnimation(QRWCloseAnimationType type, float duration)
    {
        Duration = duration;
        CloseAnimationType = type;
    }

    public QRWCloseAnimation(QRWCloseAnimationType type, float duration, Ease ease) : this(type, duration) =>
        AnimEaseType = ease;

    public QRWCloseAnimationType CloseAnimationType { get; set; }
}
