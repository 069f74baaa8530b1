using GetComponentOptimized;
using Vexel.UI;

namespace QuorWin;

/// <summary>The static facade screen scripts call for texts, looks, geometry and element operations.</summary>
[Framework.QuorScript.ScriptVisible]
public static partial class UIUtils
{
    /// <summary>Draws the element's first widget at depth 3000 from now on: depth recalculation skips it.</summary>
    /// <exception cref="ArgumentNullException">No element.</exception>
    public static void BringToFront(QRWElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        element.IgnoreDepth = true;
        if (element.UIGameObject == null) return;
        if (GetComponentHelper.GetComponent_UIWidget(element.UIGameObject) is { } widget) widget.depth = 3000;
    }
}
