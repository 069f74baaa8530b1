using QuorWin;
using Vexel;
using Vexel.UI;

namespace Zarn.UI;

/// <summary>
/// Keeps a currency icon 4 units right of a label whose width changes, measured from the label's centre: after
/// every frame's updates it moves the icon's local x, keeping y and z. Lives on the icon's engine object.
/// </summary>
public sealed class AnchorIconRight : Behaviour
{
    /// <summary>Units between the label's edge and the icon's.</summary>
    public const float Gap = 4f;

    /// <summary>The label's drawing widget.</summary>
    public UIWidget? widget;
    public QRWElement? icon;
    public QRWLabel? label;

    /// <summary>Stores the label's widget and the icon (what construction takes).</summary>
    public void Init(UIWidget? labelWidget, QRWElement? iconElement) => (widget, icon) = (labelWidget, iconElement);

    public void SetLabel(QRWLabel? lab) => label = lab;

    protected override void LateUpdate()
    {
        if (icon?.UIGameObject is not { } iconObject || !iconObject) return;
        if (widget && icon.Widget is { } iconWidget && widget!.width > 0 && iconWidget.width > 0)
        {
            PlaceAt(iconObject.transform, widget.width * 0.5f + iconWidget.width * 0.5f + Gap);
        }
        // The label's text width is the better measure and wins when both apply.
        if (label is { IsDestroyed: false } && !icon.IsDestroyed)
        {
            PlaceAt(iconObject.transform, label.textWidth * 0.5f + RealWidth(icon, iconObject) * 0.5f + Gap);
        }
    }

    private static float RealWidth(QRWElement icon, GameObject iconObject) =>
        (icon.Widget is { } w ? w.width : icon.Width) * iconObject.transform.localScale.x;

    private static void PlaceAt(Transform placement, float x)
    {
        Vector3 p = placement.localPosition;
        placement.localPosition = new Vector3(MathF.Abs(x), p.y, p.z);
    }
}
