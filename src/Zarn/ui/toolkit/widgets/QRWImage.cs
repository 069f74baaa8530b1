using Framework.QuorWin;
using Vexel;

namespace QuorWin;

/// <summary>An image element; its texture handling comes with the image element work.</summary>
[Framework.QuorScript.ScriptVisible]
public class QRWImage : QRWContainer
{
    public QRWImage() : this(null, null, null) { }

    public QRWImage(QRWElement element) : this(null, null, element) { }

    public QRWImage(GameObject? gameObject, QRWElementModel? model, QRWElement? element)
        : base(gameObject, model, element)
    {
    }
}
