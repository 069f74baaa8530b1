using Framework.QuorWin;
using Vexel;

namespace QuorWin;

/// <summary>
/// The settings of a skeletal animation: which animation plays, whether it loops, its scale and the animation to
/// return to. No skeletal renderer exists: the element draws nothing of its own, only what its template holds.
/// </summary>
[Framework.QuorScript.ScriptVisible]
public class QRWSkeleton : QRWElement
{
    public QRWSkeleton() : this(null, null, null) { }

    public QRWSkeleton(QRWElement element) : this(null, null, element) { }

    public QRWSkeleton(GameObject? gameObject, QRWElementModel? model, QRWElement? element)
        : base(gameObject, model, element)
    {
        Loop = true;
        if (model is QRWSkeletonModel skeleton) (AnimationName, Loop, Scale) =
            (skeleton.AnimationName, skeleton.Loop, skeleton.Scale);
        else if (model == null && element != null)
        {
            if (element is not QRWSkeleton source)
            {
                throw new ArgumentException("Invalid argument, element is not a QRWSkeleton", nameof(element));
            }
            (AnimationName, Loop, Scale) = (source.AnimationName, source.Loop, source.Scale);
            ResolveAsset();
        }
    }

    /// <summary>The animation to return to after a one-off.</summary>
    public string? defaultAnimation { get; set; }

    public bool Loop { get; set; }

    public string? AnimationName { get; set; }

    public float Scale { get; set; }

    public void PlayAnimationOnce(string? animation, string? idle)
    {
        defaultAnimation = idle;
        AnimationName = animation;
    }
}
