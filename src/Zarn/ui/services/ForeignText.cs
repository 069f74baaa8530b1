using QuorWin;

namespace Zarn.UI;

/// <summary>
/// Shows text that came from another player exactly as typed: never looked up as a text key, and with its
/// brackets drawn rather than read as colour or style mark-up.
/// </summary>
public static class ForeignText
{
    /// <summary>Shows the text on a label, or on a button's label; other elements are left alone.</summary>
    public static void Show(QRWElement? element, string? text)
    {
        QRWLabel? label = element switch
        {
            QRWLabel own => own,
            QRWButton button => button.Label,
            _ => null,
        };
        if (label == null) return;
        label.SetLiteralText(text);
        foreach (Vexel.UI.UILabel widget in label.labelsComponent) widget.supportEncoding = false;
        label.Update();
    }
}
