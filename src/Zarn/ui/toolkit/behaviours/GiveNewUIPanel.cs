using QuorWin;
using Vexel.UI;

namespace Behaviors;

/// <summary>Gives the element a clip panel of its own, drawn after the panel it would otherwise share.</summary>
public sealed class GiveNewUIPanel : QRWAbstractBehaviour
{
    private const int QueueStep = 5;

    protected override void OnInit()
    {
        if (Element!.UIGameObjectPanel != null) return;
        UIPanel panel = Element.AddPanel();
        panel.renderQueue = UIRenderQueue.StartAt;
        panel.startingRenderQueue += QueueStep;
    }
}
