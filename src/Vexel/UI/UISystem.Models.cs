namespace Vexel.UI;

public sealed partial class UISystem
{
    // What each panel's models were at the last collection, and what they depended on: which panels are on, the
    // hierarchy, the objects' components and the enabled renderers. A frame in which none of these changed finds
    // the same models, so the walk up from every renderer is not made again.
    private (int Hierarchy, int Components, long Renderers, long Panels) _collectedFor = (-1, -1, -1, -1);
    private long _panelSetVersion;
    // The topmost objects above the enabled panels: a renderer under none of them is under no panel, which a walk
    // up its chain (no component searches) tells. The battle's crowd of world renderers needs no more than that.
    private readonly List<Transform> _panelTops = new();

    /// <summary>Puts every enabled renderer under an active panel into that panel's models, in the renderers'
    /// order; a renderer under none is marked as outside the interface. Runs before the draw, main thread.</summary>
    internal void CollectModels(List<Renderer> renderers, long renderersVersion)
    {
        var key = (_engine.HierarchyVersion, _engine.ComponentVersion, renderersVersion, _panelSetVersion);
        if (key != _collectedFor)
        {
            _collectedFor = key;
            _panelTops.Clear();
            foreach (UIPanel panel in _panels)
            {
                panel.CollectedModels.Clear();
                Transform top = panel.transform.root;
                if (!IsPanelTop(top)) _panelTops.Add(top);
            }
            foreach (Renderer renderer in renderers)
            {
                UIPanel? panel = IsUnderPanelTop(renderer.transform) ? UIPanel.FindPanel(renderer.transform) : null;
                renderer.IsInInterface = panel is not null;
                panel?.CollectedModels.Add(renderer);
            }
        }
        // The draw sorts its panel's models in place; each frame starts again from the collected order.
        foreach (UIPanel panel in _panels)
        {
            panel.Models.Clear();
            panel.Models.AddRange(panel.CollectedModels);
        }
    }

    private bool IsUnderPanelTop(Transform t) => IsPanelTop(t.root);

    private bool IsPanelTop(Transform top)
    {
        foreach (Transform panelTop in _panelTops)
        {
            if (ReferenceEquals(panelTop, top)) return true;
        }
        return false;
    }
}
