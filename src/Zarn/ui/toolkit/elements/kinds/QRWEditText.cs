using Framework.QuorWin;
using Vexel;

namespace QuorWin;

/// <summary>A text input element; its editing comes with the text input work.</summary>
[Framework.QuorScript.ScriptVisible]
public class QRWEditText : QRWContainer
{
    public QRWEditText() : this(null, null, null) { }

    public QRWEditText(QRWElement element) : this(null, null, element) { }

    public QRWEditText(GameObject? gameObject, QRWElementModel? model, QRWElement? element)
        : base(gameObject, model, element)
    {
    }
}
