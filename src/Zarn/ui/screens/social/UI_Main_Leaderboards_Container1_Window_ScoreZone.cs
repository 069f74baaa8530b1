using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The leaderboard window's list of rows.</summary>
[QuorScriptClass]
public static class UI_Main_Leaderboards_Container1_Window_ScoreZone
{
    /// <summary>Scrolls to the row at <paramref name="index"/> over <paramref name="duration"/> seconds.</summary>
    public static void ScrollTo(QRWElement? element, int index, float duration) =>
        (element as QRWScrollArea)?.ScrollTo(index, duration);
}
