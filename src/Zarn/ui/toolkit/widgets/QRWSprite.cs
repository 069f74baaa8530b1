using Framework.QuorWin;
using Vexel;

namespace QuorWin;

/// <summary>An atlas sprite element; its sprite selection comes with the sprite work.</summary>
[Framework.QuorScript.ScriptVisible]
public class QRWSprite : QRWContainer
{
    public QRWSprite() : this(null, null, null) { }

    public QRWSprite(QRWElement element) : this(null, null, element) { }

    public QRWSprite(GameObject? gameObject, QRWElementModel? model, QRWElement? element)
        : base(gameObject, model, element)
    {
    }
}
