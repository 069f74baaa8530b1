using Framework.QuorWin;
using Vexel;

namespace QuorWin;

/// <summary>A progress bar element; its value comes with the bar elements work.</summary>
[Framework.QuorScript.ScriptVisible]
public class QRWProgressBar : QRWContainer
{
    public QRWProgressBar() : this(null, null, null) { }

    public QRWProgressBar(QRWElement element) : this(null, null, element) { }

    public QRWProgressBar(GameObject? gameObject, QRWElementModel? model, QRWElement? element)
        : base(gameObject, model, element)
    {
    }
}
