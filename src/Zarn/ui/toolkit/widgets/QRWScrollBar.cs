using Framework.QuorWin;
using Vexel;

namespace QuorWin;

/// <summary>A scroll bar element; its value comes with the bar elements work.</summary>
[Framework.QuorScript.ScriptVisible]
public class QRWScrollBar : QRWContainer
{
    public QRWScrollBar() : this(null, null, null) { }

    public QRWScrollBar(QRWElement element) : this(null, null, element) { }

    public QRWScrollBar(GameObject? gameObject, QRWElementModel? model, QRWElement? element)
        : base(gameObject, model, element)
    {
    }
}
