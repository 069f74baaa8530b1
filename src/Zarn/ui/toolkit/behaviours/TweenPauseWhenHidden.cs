using Framework.UI;
using QuorWin;

namespace Behaviors;

/// <summary>Pauses the element's tweens while it is hidden and resumes them when it shows again.</summary>
public sealed class TweenPauseWhenHidden : QRWAbstractBehaviour
{
    protected override void OnEnable()
    {
        if (Element != null) TweenHelper.ResumeTween(Element);
    }

    protected override void OnDisable()
    {
        if (Element != null) TweenHelper.PauseTween(Element);
    }
}
