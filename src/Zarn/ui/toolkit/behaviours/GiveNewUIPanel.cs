using GetComponentOptimized;
using QuorWin;
using Vexel.UI;

namespace Behaviors;

/// <summary>Gives the element a clip panel of its own, drawn after the panel it would otherwise share.</summary>
public sealed class GiveNewUIPanel : QRWAbstractBehaviour
{
    protected override void OnInit()
    {
        if (Element!.UIGameObjectPanel != null) return;
        UIPanel panel = Element.AddPanel();
        // Numbered on from the panels before it, and one deeper than the shared panel until the window manager
        // numbers the window again: a fixed queue drew the element before most of the screen, a deck card's
        // buttons under the grid beside it, and the default depth 0 sorts before the shared panel.
        panel.renderQueue = UIRenderQueue.Automatic;
        if (Element.UIGameObject!.transform.parent is { } parent
            && GetComponentHelper.FindInParents_UIPanel(parent) is { } shared)
        {
            panel.depth = shared.depth + 1;
        }
    }
}
