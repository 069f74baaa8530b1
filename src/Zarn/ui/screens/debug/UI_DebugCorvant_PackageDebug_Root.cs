/*
 * Shows the current patch, the running download and two scroll areas of packages and groups.
 * Activation enters OnRefreshTimer, which calls Refresh and then schedules itself by name. Refresh
 * reads PatchManager and PackageManager afresh and passes each list to Bind, which fills or
 * redraws the rows. Refresh can also be called by itself for one redraw outside the timer.
 */
using Framework.AssetManagement.Patch;
using Framework.QuorScript;
using Framework.QuorWin;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The package panel, redrawn twenty times a second while it lives.</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_PackageDebug_Root
{
    public const float RefreshSeconds = 0.05f;
    public const string Row = "PackageWidget";

    // Each activation starts a chain of its own, so a panel uncovered twice refreshes on two chains.
    public static void OnActivated(QRWElement? element, QRWContainer? window = null) => OnRefreshTimer(element);

    /// <summary>
    /// The chain ends when the element is destroyed or panels are no longer allowed, since the
    /// return comes before the next call is scheduled.
    /// </summary>
    public static void OnRefreshTimer(QRWElement? element)
    {
        if (!DebugPanels.Allowed || element == null || element.IsDestroyed) return;
        Refresh(element);
        ScriptUtils.CallDelayed(RefreshSeconds, element, nameof(OnRefreshTimer), []);
    }

    public static void Refresh(QRWElement? element)
    {
        if (!DebugPanels.Allowed || element == null) return;
        PatchManager? patch = PatchManager.Instance;
        string name = patch?.CurrentPatchName ?? string.Empty;
        // A name that is not empty can only come from an existing patch manager, which is why
        // patch! holds here and for the download text below.
        UIUtils.SetTextSimple(element.FindChild("PatchStatus", true),
            string.IsNullOrEmpty(name) ? "Currently disabled" : $"{name} ({patch!.Version})");
        PackageManager? packages = PackageManager.Instance;
        // Without a package manager both lists are empty, so Bind removes the rows of an earlier
        // refresh.
        Bind(element.FindChild("ScrollAreaPackages", true), packages?.GetAllPackages() ?? [], static p => p.ID);
        Bind(element.FindChild("ScrollAreaGroups", true), packages?.GetData() ?? [], static g => g.ID);
        string current = patch?.CurrentlyDownloaded ?? string.Empty;
        UIUtils.SetTextSimple(element.FindChild("Current", true),
            string.IsNullOrEmpty(current) ? string.Empty : $"Currently downloading: {current} {patch!.CurrentStatus}");
    }

    // Rows are rebuilt only when their number changes; otherwise each one redraws its own data in place.
    private static void Bind<T>(QRWElement? found, List<T> records, Func<T, string?> id)
    {
        if (found is not QRWScrollArea area) return;
        QRWContainer content = area.Content;
        if (content.ChildrenCount == records.Count)
        {
            for (int i = 0; i < records.Count; i++)
            {
                QRWElement row = content.FindChild(i);
                // Binding the row to the data it already holds runs its bind handler again, which
                // reads the current status and progress.
                row.BindData(row.DataContext);
            }
            return;
        }
        UIUtils.ClearContainer(area);
        for (int i = 0; i < records.Count; i++)
        {
            QRWElement? row = UIUtils.AppendNewElement(area, Row, i, QRWAnchorPoint.Top, records[i]);
            if (row != null) row.Id = id(records[i]);
        }
        area.ScrollToTop();
    }
}
