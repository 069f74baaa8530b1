using Framework.UI;
using QuorWin;

namespace Behaviors;

/// <summary>Pauses the tweens of the element's whole subtree while it is hidden; resumes them when shown.</summary>
public sealed class TweenPauseWhenHiddenRecursive : QRWAbstractBehaviour
{
    protected override void OnEnable()
    {
        if (Element != null) TweenHelper.ResumeTweenRecursive(Element);
    }

    protected override void OnDisable()
    {
        if (Element != null) TweenHelper.PauseTweenRecursive(Element);
    }
}
