using Framework.QuorScript;
using Vexel.UI;

namespace QuorWin;

// Text written by another player: names, bios, titles, messages, comments, club names and links.
public static partial class UIUtils
{
    /// <summary>
    /// Shows another player's text exactly as typed on a label, or on a button's caption: never looked up as a
    /// text key, never formatted, and every "[" of it drawn as itself, so nothing in it can set a colour or a
    /// style. Other elements are left alone; null shows nothing.
    /// </summary>
    public static void SetForeignText(QRWElement? element, string? text) =>
        SetForeignMarkup(element, UIMarkup.Escape(text));

    /// <summary>
    /// Shows mark-up the game composed around other players' texts, each of them passed through
    /// <see cref="UIMarkup.Escape"/> first: the game's own tags apply, nothing is looked up or formatted.
    /// </summary>
    [ScriptHidden]
    public static void SetForeignMarkup(QRWElement? element, string? markup)
    {
        QRWLabel? label = element switch
        {
            QRWLabel own => own,
            QRWButton button => button.Label,
            _ => null,
        };
        if (label == null) return;
        label.SetText(markup ?? string.Empty, true);
        // The escapes are mark-up too: a widget that drew its text raw would show every "[" twice.
        foreach (UILabel widget in label.labelsComponent) widget.supportEncoding = true;
        label.Update();
    }
}
