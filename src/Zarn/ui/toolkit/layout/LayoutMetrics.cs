using Framework.Core;
using Vexel;

namespace QuorWin;

/// <summary>
/// The layout metrics of each engine: one installed for the engine (tests install their own), else the window
/// manager's, else the screen itself (no safe area, adapter 1) while no window manager exists.
/// </summary>
public static class LayoutMetrics
{
    private static readonly EngineLocal<ILayoutMetrics> Sources = new();

    /// <summary>The current engine's installed metrics, its window manager, or the screen stand-in.</summary>
    public static ILayoutMetrics Current =>
        Sources.Value ?? (ILayoutMetrics?)QRWWindowManager.Instance ?? ScreenMetrics.Instance;

    public static void Install(Engine engine, ILayoutMetrics? metrics) => Sources.Set(engine, metrics);

    private sealed class ScreenMetrics : ILayoutMetrics
    {
        public static readonly ScreenMetrics Instance = new();

        public Vector2 ProjectLayoutSize => LayoutSize;

        public Vector2 LayoutSize => new(Screen.width, Screen.height);

        public float LayoutAspectAdapter => 1f;

        public float LayoutAspectRatioReference => LayoutSize.x / LayoutSize.y;

        public bool IsSafeAreaActive => false;

        public Rect GetWorkingArea() => new(-LayoutSize.x * 0.5f, -LayoutSize.y * 0.5f, LayoutSize.x, LayoutSize.y);

        public Rect GetSafeArea() => GetWorkingArea();

        public void UpdatePanelDepth(bool dynamicOnly) { }
    }
}
