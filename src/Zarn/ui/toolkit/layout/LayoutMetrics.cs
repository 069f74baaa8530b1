using Framework.Core;
using Vexel;

namespace QuorWin;

/// <summary>
/// The layout metrics of each engine, installed by the composition root. Until one is installed the window
/// manager's interface root stands in (the screen itself without one): no safe area, adapter 1.
/// </summary>
public static class LayoutMetrics
{
    private static readonly EngineLocal<ILayoutMetrics> Sources = new();

    /// <summary>The current engine's metrics, or the screen stand-in.</summary>
    public static ILayoutMetrics Current => Sources.Value ?? ScreenMetrics.Instance;

    public static void Install(Engine engine, ILayoutMetrics? metrics) => Sources.Set(engine, metrics);

    private sealed class ScreenMetrics : ILayoutMetrics
    {
        public static readonly ScreenMetrics Instance = new();

        public Vector2 ProjectLayoutSize =>
            QRWWindowManager.Instance is { ProjectLayoutSize: { X: > 0f, Y: > 0f } size }
                ? new Vector2(size.X, size.Y)
                : LayoutSize;

        public Vector2 LayoutSize =>
            (QRWWindowManager.Instance?.UIRoot as GameObject)?.GetComponent<Vexel.UI.UIRoot>() is { } root
                ? root.layoutSize
                : new Vector2(Screen.width, Screen.height);

        public float LayoutAspectAdapter => 1f;

        public float LayoutAspectRatioReference => LayoutSize.x / LayoutSize.y;

        public bool IsSafeAreaActive => false;

        public Rect GetWorkingArea() => new(-LayoutSize.x * 0.5f, -LayoutSize.y * 0.5f, LayoutSize.x, LayoutSize.y);

        public Rect GetSafeArea() => GetWorkingArea();

        public void UpdatePanelDepth(bool dynamicOnly) { }
    }
}
