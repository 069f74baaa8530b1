namespace Vexel.UI;

/// <summary>How a <see cref="UIStretch"/> sizes its object from its container.</summary>
public enum UIStretchStyle
{
    /// <summary>Leaves the size alone.</summary>
    None = 0,
    /// <summary>Takes the container's width.</summary>
    Horizontal = 1,
    /// <summary>Takes the container's height.</summary>
    Vertical = 2,
    /// <summary>Takes the container's width and height.</summary>
    Both = 3,
    /// <summary>Takes the container's height and scales the width with it, keeping the first aspect.</summary>
    BasedOnHeight = 4,
    /// <summary>Covers the container, keeping the first aspect (one side may overflow).</summary>
    FillKeepingRatio = 5,
    /// <summary>Fits inside the container, keeping the first aspect (one side may fall short).</summary>
    FitInternalKeepingRatio = 6,
}

/// <summary>
/// Sizes the widget on its object (or, without one, its object's scale) from a container: the widget on
/// <see cref="container"/>, else that object's clipping panel, else the screen; less <see cref="borderPadding"/>
/// on each side. Runs in Update, once when <see cref="runOnlyOnce"/>. Main thread only.
/// </summary>
public sealed class UIStretch : Behaviour
{
    private Vector2? _initialSize;

    private UIStretch()
    {
    }

    /// <summary>The object whose size is followed; null follows the screen.</summary>
    public GameObject? container { get; set; }

    /// <summary>How the size is taken.</summary>
    public UIStretchStyle style { get; set; }

    /// <summary>Layout units kept free on each side, per axis.</summary>
    public Vector2 borderPadding { get; set; }

    /// <summary>True (the default) to size once and then disable.</summary>
    public bool runOnlyOnce { get; set; } = true;

    /// <summary>Sizes the object now.</summary>
    public void Apply()
    {
        UIWidget? widget = GetComponent<UIWidget>();
        Vector3 scale = transform.localScale;
        Vector2 initial = _initialSize ??= widget is null ? new Vector2(scale.x, scale.y) : widget.localSize;
        Vector2 room = ContainerSize() - borderPadding * 2f;
        (float w, float h) = Stretched(style, new Vector2(MathF.Max(room.x, 0f), MathF.Max(room.y, 0f)), initial,
            widget is null ? new Vector2(scale.x, scale.y) : widget.localSize);
        if (widget is not null)
        {
            (widget.width, widget.height) = ((int)MathF.Round(w), (int)MathF.Round(h));
        }
        else
        {
            transform.localScale = new Vector3(w, h, scale.z);
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        Apply();
        if (runOnlyOnce) enabled = false;
    }

    internal static (float W, float H) Stretched(UIStretchStyle style, Vector2 room, Vector2 initial,
        Vector2 current)
    {
        float ratio = initial.y == 0f ? 1f : initial.x / initial.y;
        float fill = MathF.Max(room.x / Safe(initial.x), room.y / Safe(initial.y));
        float fit = MathF.Min(room.x / Safe(initial.x), room.y / Safe(initial.y));
        return style switch
        {
            UIStretchStyle.Horizontal => (room.x, current.y),
            UIStretchStyle.Vertical => (current.x, room.y),
            UIStretchStyle.Both => (room.x, room.y),
            UIStretchStyle.BasedOnHeight => (room.y * ratio, room.y),
            UIStretchStyle.FillKeepingRatio => (initial.x * fill, initial.y * fill),
            UIStretchStyle.FitInternalKeepingRatio => (initial.x * fit, initial.y * fit),
            _ => (current.x, current.y),
        };
    }

    private static float Safe(float v) => MathF.Abs(v) < 1e-6f ? 1e-6f : v;

    /// <summary>The container's size in the units of this object's parent.</summary>
    private Vector2 ContainerSize()
    {
        GameObject? source = container ? container : null;
        Vector2 size;
        Transform? frame;
        if (source?.GetComponent<UIWidget>() is { } widget) (size, frame) = (widget.localSize, source.transform);
        else if (source?.GetComponent<UIPanel>() is { clipping: not UIClipping.None } panel)
        {
            (size, frame) = (new Vector2(panel.baseClipRegion.width, panel.baseClipRegion.height), source.transform);
        }
        else
        {
            UIRoot? root = GetComponentInParent<UIRoot>();
            if (root is null) return Vector2.zero;
            (size, frame) = (root.layoutSize, root.transform);
        }
        // Sizes are taken in this object's parent's units, so scaled containers still fit.
        Vector3 from = frame.lossyScale, to = transform.parent?.lossyScale ?? Vector3.one;
        return new Vector2(size.x * from.x / Safe(to.x), size.y * from.y / Safe(to.y));
    }
}
