using Framework.QuorWin;
using Vexel;

namespace QuorWin;

/// <summary>A scroll area element; its lists and scrolling come with the scroll area work.</summary>
[Framework.QuorScript.ScriptVisible]
public class QRWScrollArea : QRWContainer
{
    public QRWScrollArea() : this(null, null, null) { }

    public QRWScrollArea(QRWElement element) : this(null, null, element) { }

    public QRWScrollArea(GameObject? gameObject, QRWElementModel? model, QRWElement? element)
        : base(gameObject, model, element)
    {
    }
}
