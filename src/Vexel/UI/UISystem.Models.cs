namespace Vexel.UI;

public sealed partial class UISystem
{
    // What each panel's models were at the last collection, and what they depended on: which panels are on, the
    // hierarchy, the objects' components and the enabled renderers. A frame in which none of these changed finds
    // the same models, so the walk up from every renderer is not made again.
    private (int Hierarchy, int Components, long Renderers, long Panels) _collectedFor = (-1, -1, -1, -1);
    private long _panelSetVersion;

    /// <summary>Puts every enabled renderer under an active panel into that panel's models, in the renderers'
    /// order; a renderer under none is marked as outside the interface. Runs before the draw, main thread.</summary>
    internal void CollectModels(List<Renderer> renderers, long renderersVersion)
    {
        var key = (_engine.HierarchyVersion, _engine.ComponentVersion, renderersVersion, _panelSetVersion);
        if (key != _collectedFor)
        {
            _collectedFor = key;
            foreach (UIPanel panel in _panels) panel.CollectedModels.Clear();
            foreach (Renderer renderer in renderers)
            {
                UIPanel? panel = _panels.Count == 0 ? null : UIPanel.FindPanel(renderer.transform);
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
}
