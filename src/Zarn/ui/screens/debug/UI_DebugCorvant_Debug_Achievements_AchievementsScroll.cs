/*
 * Builds the achievement rows when the scroll area is initialised. The template found inside the
 * area supplies the model for each row, and binding a record lets the row's script fill its label
 * and pass the same record on to its unlock button. Layout and scrolling come last, over the
 * finished rows.
 */
using Framework.AssetManagement;
using Framework.Core;
using Framework.Data;
using Framework.QuorScript;
using Framework.QuorWin;
using Framework.UI;
using QuorData;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The achievement list: one row per record, copied from the row template, which is then removed.</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_Debug_Achievements_AchievementsScroll
{
    public const string Template = "AchievementContent";
    public const float Space = 10f;

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugPanels.Allowed || element is not QRWScrollArea area) return;
        Log.Trace("Init Debug-Achievements");
        if (area.FindChild(Template, true) is not QRWContainer template) return;
        // Without a manager the list is empty: no row is added, yet the template is still removed
        // below.
        foreach (AchievementData record in AchievementDataManager.Instance?.GetData() ?? [])
        {
            if (template.Model is not { } model || area.AddChild(model) is not { } row) continue;
            AssetManager.Instance?.GetAsset(row.GetRequiredAssets(), true);
            row.ResolveAsset();
            row.Update();
            row.Id = record.ID;
            row.BindData(record);
        }
        // Taken out before the layout step, so the template gets no place among the rows.
        area.RemoveChild(template);
        template.Destroy();
        UIUtils.OrganizeContentVertically(area.Content, -1, Space, QRWAnchorPoint.Center, true);
        area.Update();
        area.ScrollToTop();
    }
}
