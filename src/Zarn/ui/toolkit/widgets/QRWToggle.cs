using Framework.QuorWin;
using Vexel;

namespace QuorWin;

/// <summary>A toggle element; its widget behaviour comes with the toggle element work.</summary>
[Framework.QuorScript.ScriptVisible]
public class QRWToggle : QRWContainer
{
    public QRWToggle() : this(null, null, null) { }

    public QRWToggle(QRWElement element) : this(null, null, element) { }

    public QRWToggle(GameObject? gameObject, QRWElementModel? model, QRWElement? element)
        : base(gameObject, model, element)
    {
    }
}
