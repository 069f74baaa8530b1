using Framework.Data;
using Framework.QuorScript;
using Framework.UI;
using QuorData;
using QuorWin;

namespace Zarn.Screens;

/// <summary>One achievement row: its ids on each store, and its unlock button bound to the same record.</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_Debug_Achievements_AchievementsScroll_AchievementContent
{
    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (!DebugPanels.Allowed || element == null || data is not AchievementData record) return;
        UIUtils.SetTextSimple(element.FindChild("AchName", true),
            record.ID + "\nAndroidID=" + record.AndroidD + "\nGameCenterID=" + record.GameCenterID);
        element.FindChild("UnlockButton", true)?.BindData(record);
    }
}
