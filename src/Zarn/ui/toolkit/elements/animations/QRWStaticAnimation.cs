/*
 * Adds a kind to the inherited timing; easing stays Linear unless set after construction.
 */
namespace QuorWin;

public sealed class QRWStaticAnimation : QRWAnimation
{
    public QRWStaticAnimation(QRWStaticAnimationType type, float duration)
    {
        Duration = duration;
        AnimType = type;
    }

    public QRWStaticAnimationType AnimType { get; set; }
}
