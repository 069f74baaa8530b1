using Vexel.Tweening;

namespace QuorWin;

/// <summary>A description of how an element or window animates: a duration in seconds and an easing curve.</summary>
public class QRWAnimation
{
    /// <summary>Run with the animated element when its animations end.</summary>
    public delegate void QRWAnimationEnd(QRWElement animatedElement);

    public Ease AnimEaseType { get; set; } = Ease.Linear;

    public float Duration { get; set; }

    /// <summary>Appends this description's part to a sequence; a plain description appends nothing.</summary>
    public virtual void AddToSequence(QRWElement element, Sequence sequence) { }
}
