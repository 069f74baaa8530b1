/*
 * Shows text through the element's widget when that is a UILabel, filled at construction from the
 * model or a copied label.
 */
using Framework.QuorWin;
using Vexel;
using Vexel.UI;

namespace QuorWin;

/// <summary>A text element showing its model's text; formatting and translation come with the label work.</summary>
[Framework.QuorScript.ScriptVisible]
public class QRWLabel : QRWContainer
{
    public QRWLabel() : this(null, null, null) { }

    public QRWLabel(QRWElement element) : this(null, null, element)
    {
        if (element is QRWLabel source) Text = source.Text;
    }

    public QRWLabel(GameObject? gameObject, QRWElementModel? model, QRWElement? element)
        : base(gameObject, model, element)
    {
        // Must come before the Text assignment, which writes through Label.
        Label = Widget as UILabel;
        if (model is QRWLabelModel label) Text = label.Text;
    }

    public UILabel? Label { get; }

    public string? Text
    {
        get => Label?.text;
        set
        {
            // Null becomes empty text; without a label the value is dropped, not kept for later.
            if (Label) Label!.text = value ?? string.Empty;
        }
    }
}
