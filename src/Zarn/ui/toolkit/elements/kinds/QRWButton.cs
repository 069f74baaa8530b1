using Framework.QuorWin;
using Vexel;

namespace QuorWin;

/// <summary>A button element; its caption and state colours come with the button work.</summary>
[Framework.QuorScript.ScriptVisible]
public class QRWButton : QRWContainer
{
    public QRWButton() : this(null, null, null) { }

    public QRWButton(QRWElement element) : this(null, null, element) { }

    public QRWButton(GameObject? gameObject, QRWElementModel? model, QRWElement? element)
        : base(gameObject, model, element)
    {
    }
}
