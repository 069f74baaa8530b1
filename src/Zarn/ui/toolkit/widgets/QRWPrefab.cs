using Framework.QuorWin;
using Vexel;

namespace QuorWin;

/// <summary>A 3D-object view element; its object placement comes with the 3D view work.</summary>
[Framework.QuorScript.ScriptVisible]
public class QRWPrefab : QRWContainer
{
    public QRWPrefab() : this(null, null, null) { }

    public QRWPrefab(QRWElement element) : this(null, null, element) { }

    public QRWPrefab(GameObject? gameObject, QRWElementModel? model, QRWElement? element)
        : base(gameObject, model, element)
    {
    }
}
