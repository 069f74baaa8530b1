using Vexel;
using Vexel.UI;

namespace QuorWin;

/// <summary>
/// Placed on a 3D object shown inside a container: finds (or makes from the registered window) the container's
/// "3DLayer" element once, and each frame derives the render queue just above or below that layer's batch.
/// </summary>
public sealed class QRWSortBehavior : Behaviour
{
    public const string Proto3DLayer = "3DLayer";

    public QRWElement? Target;
    public RenderType Type;

    private QRWElement? _realTargetElement;
    private UIWidget? _realTarget;
    private bool _initialized;

    public enum RenderType
    {
        FRONT = 0,
        BACK = 1,
    }

    /// <summary>The layer element found or made, if any.</summary>
    public QRWElement? LayerElement => _realTargetElement;

    /// <summary>The layer's widget, if any.</summary>
    public UIWidget? LayerWidget => _realTarget;

    /// <summary>The queue derived at the last frame: one above (front) or below (back) the layer's batch; -1
    /// before the layer has a batch.</summary>
    public int RenderQueue { get; private set; } = -1;

    protected override void LateUpdate()
    {
        if (Target == null || Target.UIGameObject == null || !Target.UIGameObject) return;
        if (_realTarget == null && !_initialized) SetUp();
        if (_realTarget == null || !_realTarget || _realTarget.drawCall is not { } batch) return;
        RenderQueue = batch.renderQueue + (Type == RenderType.FRONT ? 1 : -1);
    }

    private void SetUp()
    {
        _initialized = true;
        if (Target is not QRWContainer container) return;
        if (container.FindChild(Proto3DLayer, true) is { } found)
        {
            (_realTargetElement, _realTarget) = (found, found.Widget);
            return;
        }
        if (!QRWFactory.Exists(Proto3DLayer)) return;
        QRWElement layer = QRWFactory.Resolve(Proto3DLayer);
        container.AddChild(layer);
        layer.RecalculateDepth();
        (_realTargetElement, _realTarget) = (layer, layer.Widget);
    }
}
