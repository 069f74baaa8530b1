using Vexel;

namespace QuorWin;

// The layout size follows the screen's aspect ratio at the project's layout height. The safe area is the engine's
// (the whole window on desktop) unless the notched-phone test setting sets the four side ratios.
public sealed partial class QRWWindowManager : ILayoutMetrics
{
    private Vector2 projectLayoutSize;
    private Vector2 layoutSize;
    private Rect safeArea;
    private float safeAreaDebugTopRatio;
    private float safeAreaDebugLeftRatio;
    private float safeAreaDebugBottomRatio;
    private float safeAreaDebugRightRatio;
    private bool _simulatedSafeArea;

    /// <summary>Width ÷ height of the layouts (the single-precision value nearest 1334 ÷ 750 until set).</summary>
    public float LayoutAspectRatioReference { get; set; } = 1.7786666f;

    /// <summary>The factor by which elements that ask for it scale with the screen's aspect ratio; at most 1.</summary>
    public float LayoutAspectAdapter { get; set; } = 1f;

    /// <summary>The safe area's centre offset from the screen centre, in layout units.</summary>
    public Vector2 LayoutRootSafeAreaPos { get; set; } = Vector2.zero;

    /// <summary>The safe area's size as a fraction of the screen.</summary>
    public Vector2 LayoutRootSafeAreaScale { get; set; } = Vector2.one;

    /// <summary>The safe area in screen pixels, as of the last <see cref="UpdateSafeArea"/>.</summary>
    public Rect SafeArea => safeArea;

    /// <summary>The current layout size in layout units.</summary>
    public Vector2 LayoutSize => layoutSize;

    /// <summary>The project's reference layout size; setting it scales the UI root and refreshes windows.</summary>
    public Vector2 ProjectLayoutSize
    {
        get => projectLayoutSize;
        set
        {
            projectLayoutSize = value;
            LayoutAspectRatioReference = value.x / value.y;
            if (_rootUIGameObject?.GetComponent<Vexel.UI.UIRoot>() is { } root)
            {
                int height = (int)value.y;
                (root.manualHeight, root.minimumHeight, root.maximumHeight) = (height, height, height);
            }
            RefreshScreenSize();
        }
    }

    /// <summary>Recomputes the layout size, the adapter and the safe-area values; resizes models and windows.</summary>
    public void RefreshScreenSize()
    {
        Vector2 size = GetWorkingAreaSize();
        layoutSize = size;
        float ratio = size.x / size.y;
        LayoutAspectAdapter = ratio < LayoutAspectRatioReference
            ? ratio / LayoutAspectRatioReference
            : LayoutAspectRatioReference / ratio;
        float s = Screen.width, t = Screen.height;
        Vector2 centre = safeArea.center;
        LayoutRootSafeAreaPos = new Vector2(size.x * (centre.x - 0.5f * s) / s, size.y * -(centre.y - 0.5f * t) / t);
        LayoutRootSafeAreaScale = new Vector2(safeArea.width / s, safeArea.height / t);
        foreach (WindowInfo info in _windowModels.Values)
        {
            if (info.Window != null) (info.Window.Width, info.Window.Height) = (size.x, size.y);
        }
        foreach (OpenWindowInfo record in _openedWindowsInfo.ToArray())
        {
            QRWContainer window = record.Window;
            (window.Width, window.Height) = (size.x, size.y);
            window.MarkUpdatedNeededRecursive();
            window.Update();
        }
    }

    /// <summary>The layout size for the current screen: the screen's aspect at the project height, width rounded
    /// half to even.</summary>
    public Vector2 GetWorkingAreaSize()
    {
        UpdateSafeArea();
        // A screen not shown yet has no shape: the project's own size stands in.
        if (Screen.height <= 0) return projectLayoutSize;
        float width = (float)Screen.width / Screen.height * projectLayoutSize.y;
        return new Vector2(MathF.Round(width, MidpointRounding.ToEven), projectLayoutSize.y);
    }

    /// <summary>The layout area (unrounded width) as a rectangle centred on the origin.</summary>
    public Rect GetWorkingArea()
    {
        float width = (float)Screen.width / Screen.height * projectLayoutSize.y;
        return new Rect(-width / 2f, -projectLayoutSize.y / 2f, width, projectLayoutSize.y);
    }

    /// <summary>The safe area in layout units, centred on the origin (screen y grows up from the bottom).</summary>
    public Rect GetSafeArea()
    {
        float s = Screen.width, t = Screen.height, ph = projectLayoutSize.y;
        float e = s / t * ph;
        Vector2 centre = safeArea.center;
        float width = safeArea.width * e / s, height = safeArea.height * ph / t;
        float x = e * (centre.x - s / 2f) / s - width / 2f;
        float y = -ph * (centre.y - t / 2f) / t - height / 2f;
        return new Rect(x, y, width, height);
    }

    /// <summary>The engine's safe area, or the screen less the four side ratios once they are set; pixels.</summary>
    public void UpdateSafeArea()
    {
        float s = Screen.width, t = Screen.height;
        if (!_simulatedSafeArea)
        {
            safeArea = Screen.safeArea;
            return;
        }
        safeArea = new Rect(s * safeAreaDebugLeftRatio, t * safeAreaDebugTopRatio,
            (1f - safeAreaDebugLeftRatio - safeAreaDebugRightRatio) * s,
            (1f - safeAreaDebugTopRatio - safeAreaDebugBottomRatio) * t);
    }

    /// <summary>The ratios of a 2172 × 1062 safe area 132 pixels from the left, or all 0; applied at the next
    /// <see cref="UpdateSafeArea"/>.</summary>
    public void ApplyIPhoneXSafeArea(bool apply)
    {
        float s = Screen.width, t = Screen.height;
        safeAreaDebugTopRatio = 0f;
        _simulatedSafeArea = apply;
        (safeAreaDebugLeftRatio, safeAreaDebugBottomRatio, safeAreaDebugRightRatio) = apply
            ? (132f / s, (t - 1062f) / t, (s - 132f - 2172f) / s)
            : (0f, 0f, 0f);
    }

    bool ILayoutMetrics.IsSafeAreaActive => IsSafeAreaActive();

    /// <summary>Whether the safe area is smaller than the screen.</summary>
    public bool IsSafeAreaActive() =>
        !safeArea.width.Equals((float)Screen.width) || !safeArea.height.Equals((float)Screen.height);
}
