/*
 * Carries an achievement's id from binding to click: the row's binding reaches OnDataBind, which
 * stores the id on the element under IdKey, and OnClick reads it back from there, as the static
 * class keeps no state of its own.
 */
using Framework.Data;
using Framework.QuorScript;
using QuorData;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Unlocks the achievement of its row.</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_Debug_Achievements_AchievementsScroll_AchievementContent_UnlockButton
{
    public const string IdKey = "AchID";

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (DebugPanels.Allowed && data is AchievementData record) element?.Set(IdKey, record.ID);
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        // A button with no string stored under the key, such as one never bound, unlocks nothing.
        if (!DebugPanels.Allowed || element?.Get(IdKey) is not string id) return;
        AchievementDataManager.Instance?.UnlockAchievement(id);
    }
}
