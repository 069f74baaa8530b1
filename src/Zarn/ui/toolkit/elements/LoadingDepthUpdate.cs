using Vexel;
using Vexel.UI;

namespace QuorWin;

/// <summary>Pins its object's panel above everything: explicit render queues from 6000, depth 50 every frame.</summary>
public sealed class LoadingDepthUpdate : Behaviour
{
    private UIPanel? _panel;

    protected override void Start()
    {
        _panel = GetComponent<UIPanel>();
        if (_panel == null) return;
        _panel.renderQueue = UIRenderQueue.Explicit;
        _panel.startingRenderQueue = 6000;
    }

    protected override void Update()
    {
        if (_panel) _panel!.depth = 50;
    }
}
