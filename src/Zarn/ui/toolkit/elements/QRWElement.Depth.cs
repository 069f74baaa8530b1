using GetComponentOptimized;
using Vexel;
using Vexel.UI;

namespace QuorWin;

public partial class QRWElement
{
    private bool _userInteractionEnabled = true;
    private UIPanel? _panel;
    // The template's widgets with their own depths, in hierarchy order; every element of a window records its own,
    // so a list (not a table) keeps the record cheap to make.
    private readonly List<(UIWidget Widget, int Depth)> _prefabOriginalDepth = new();

    public int Depth { get; set; }

    public bool IgnoreDepth { get; set; }

    public int PrefabDepthOffset { get; private set; } = 1;

    /// <summary>The depth of the element's own widget: <see cref="Depth"/> plus its template depth.</summary>
    public int ParentMaxDepth => Widget != null && TemplateDepth(Widget) is { } d ? Depth + d : Depth;

    public virtual bool UserInteractionEnabled
    {
        get => _userInteractionEnabled;
        set
        {
            Enabled = value;
            _userInteractionEnabled = value;
            ManageEnabled();
        }
    }

    public UIPanel? UIGameObjectPanel => UIGameObject ? GetComponentHelper.GetComponent_UIPanel(UIGameObject!) : null;

    /// <summary>Records the template's widget depths; run once, before the element has children.</summary>
    public void CopyPrefabOriginalDepth()
    {
        _prefabOriginalDepth.Clear();
        PrefabDepthOffset = 1;
        List<UIWidget> widgets = GetComponentHelper.GetComponentsInChildren_UIWidget(UIGameObject!);
        // Most templates hold one widget: the record is sized to them rather than grown from the usual four.
        _prefabOriginalDepth.Capacity = widgets.Count;
        foreach (UIWidget widget in widgets)
        {
            _prefabOriginalDepth.Add((widget, widget.depth));
            PrefabDepthOffset = Math.Max(PrefabDepthOffset, widget.depth + 1);
        }
        widgets.Clear();
    }

    private int? TemplateDepth(UIWidget widget)
    {
        foreach ((UIWidget w, int depth) in _prefabOriginalDepth)
        {
            if (ReferenceEquals(w, widget)) return depth;
        }
        return null;
    }

    /// <summary>Places the element's widgets above its parent and its previous sibling's whole subtree.</summary>
    public void RecalculateDepth()
    {
        if (IgnoreDepth) return;
        if (Parent is { } parent)
        {
            int i = parent.IndexOf(this);
            Depth = i + parent.ParentMaxDepth + 1;
            if (i > 0)
            {
                QRWElement previous = parent.Children[i - 1];
                if (previous is QRWContainer box && Depth < box.MaxChildDepth + 1) Depth = box.MaxChildDepth + 1;
                else Depth = previous.Depth + 1;
            }
        }
        int top = Depth;
        foreach ((UIWidget widget, int depth) in _prefabOriginalDepth)
        {
            if (!widget) continue;
            widget.depth = Depth + depth;
            top = Math.Max(top, widget.depth);
        }
        if (this is QRWContainer self) self.MaxChildDepth = top;
        for (QRWContainer? at = Parent; at != null; at = at.Parent) at.MaxChildDepth = Math.Max(at.MaxChildDepth, top);
        if (RootWindow != null) RootWindow.MaxChildDepth = Math.Max(RootWindow.MaxChildDepth, top);
    }

    public UIPanel AddPanel() => _panel ??= UIGameObject!.AddComponent<UIPanel>();

    public virtual void DestroyPanel()
    {
        UIPanel? panel = UIGameObjectPanel;
        if (panel == null) return;
        _panel = null;
        EngineObject.Destroy(panel);
    }

    /// <summary>
    /// Adds the touch collider once, and one drag forwarder per ancestor below the window, so that a drag on the
    /// element still scrolls the scroll views around it.
    /// </summary>
    public void AddBoxCollider()
    {
        if (Collider) return;
        Collider = GetComponentHelper.GetComponent_BoxCollider(UIGameObject!);
        if (Collider == null)
        {
            Collider = UIGameObject!.AddComponent<BoxCollider>();
            Collider.size = new Vector3(Width * TouchTolerance, Height * TouchTolerance, Collider.size.z);
        }
        if (UIGameObject!.GetComponent<UIDragScrollView>() != null) return;
        for (QRWContainer? at = Parent; at != null && at != RootWindow; at = at.Parent)
        {
            UIDragScrollView forwarder = UIGameObject.AddComponent<UIDragScrollView>();
            forwarder.scrollView = at.UIGameObject?.GetComponent<UIScrollView>();
        }
    }

    public void RemoveBoxCollider()
    {
        if (!Collider) return;
        EngineObject.Destroy(Collider!);
        Collider = null;
    }

    /// <summary>Own flag, off when the parent or the window is off (ancestors between are not looked at).</summary>
    public bool IsInteractionEnabled() =>
        _userInteractionEnabled && RootWindow is not { UserInteractionEnabled: false } &&
        Parent is not { UserInteractionEnabled: false };

    public virtual void ManageEnabled()
    {
        if (!UIGameObject) return;
        bool on = IsInteractionEnabled();
        if (Collider) Collider!.enabled = on;
        foreach (BoxCollider box in GetComponentHelper.GetComponentsInChildren_BoxCollider(UIGameObject!))
        {
            if (box.gameObject.activeInHierarchy) box.enabled = on;
        }
    }
}
