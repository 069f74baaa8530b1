using Framework.QuorWin;
using QuorWin;
using Vexel;
using Vexel.UI;

namespace Behaviors;

/// <summary>
/// Fits the element (typically a screen's root container) into the part of the screen no notch or rounded
/// corner covers, and clips what lies outside unless <see cref="noClipping"/>. It acts on the by-name
/// notification "OnScreenSizeUpdated" or when <see cref="DoUpdate"/> is called.
/// </summary>
public sealed class MatchSafeArea : QRWAbstractBehaviour
{
    /// <summary>Upward nudge, in layout units, besides the safe area's own offset.</summary>
    private const float RaiseUnits = 4f;

    public bool noClipping { get; set; }

    public void OnScreenSizeUpdated()
    {
        DoUpdate();
        Element?.Update();
    }

    public void DoUpdate()
    {
        ILayoutMetrics metrics = LayoutMetrics.Current;
        if (Element is not { Model: { } model } element || !metrics.IsSafeAreaActive) return;
        Rect working = metrics.GetWorkingArea(), safe = metrics.GetSafeArea();
        Vector2 reference = metrics.ProjectLayoutSize;
        Vector2 centre = safe.center;
        UIUtils.SetX(element, model.X + centre.x);
        UIUtils.SetY(element, model.Y + centre.y + RaiseUnits);
        element.Anchor = AnchorBitfield.None;
        // The safe width measured at reference height: what the reference width becomes on this screen.
        float safeWidthAtReference = reference.y / safe.height * safe.width;
        UIUtils.SetWidth(element, safeWidthAtReference * (model.Width / reference.x));
        float shrink = safe.height / reference.y;
        UIUtils.SetScale(element, new Vector3(shrink * model.XScale, shrink * model.YScale, 1f));
        float safeAspect = safe.width / safe.height;
        if (metrics.LayoutAspectRatioReference > safeAspect)
        {
            element.LocalScaleAdapter = safeAspect / metrics.LayoutAspectRatioReference;
        }
        if (noClipping) return;
        UIPanel? panel = element.UIGameObjectPanel;
        if (panel == null)
        {
            panel = element.AddPanel();
            metrics.UpdatePanelDepth(false);
        }
        if (working != safe)
        {
            panel.clipping = UIClipping.SoftClip;
            panel.baseClipRegion = new Rect(0f, 0f, safeWidthAtReference, working.height);
        }
        else panel.clipping = UIClipping.None;
    }
}
