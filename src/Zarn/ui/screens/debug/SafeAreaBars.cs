using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel;

namespace Zarn.Screens;

/// <summary>
/// The four bars over the screen margins outside the safe area, each sized to its margin plus a pad, and sized again
/// ten times a second while the window lives.
/// </summary>
public static class SafeAreaBars
{
    public const float RefreshSeconds = 0.1f;

    /// <summary>Sizes the bars to the margins between the working and the safe area.</summary>
    public static void Update(QRWElement? element, float pad)
    {
        if (!DebugPanels.Allowed || element == null || element.IsDestroyed) return;
        if (QRWWindowManager.Instance is not { } windows) return;
        Rect work = windows.GetWorkingArea();
        Rect safe = windows.GetSafeArea();
        Height(element, "Top", MathF.Abs(work.yMax - safe.yMax) + pad);
        Height(element, "Bottom", MathF.Abs(work.yMin - safe.yMin) + pad);
        Width(element, "Left", MathF.Abs(work.xMin - safe.xMin) + pad);
        Width(element, "Right", MathF.Abs(work.xMax - safe.xMax) + pad);
        element.Update();
        ScriptUtils.CallDelayed(RefreshSeconds, element, "Update", []);
    }

    private static void Height(QRWElement root, string bar, float size)
    {
        if (root.FindChild(bar, true) is { } found) UIUtils.SetHeight(found, size);
    }

    private static void Width(QRWElement root, string bar, float size)
    {
        if (root.FindChild(bar, true) is { } found) UIUtils.SetWidth(found, size);
    }
}
