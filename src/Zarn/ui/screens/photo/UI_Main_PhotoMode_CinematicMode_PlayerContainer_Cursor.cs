using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The photo-mode timeline's cursor.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoMode_CinematicMode_PlayerContainer_Cursor
{
    /// <summary>Moves the cursor to that fraction (0 to 1, limited) of its timeline, the element it sits on.</summary>
    public static void RefreshPosition(QRWElement? element, float percentage)
    {
        if (element?.Parent is not { } timeline || float.IsNaN(percentage)) return;
        float fraction = Math.Clamp(percentage, 0f, 1f);
        element.X = (fraction - 0.5f) * timeline.Width;
    }
}
