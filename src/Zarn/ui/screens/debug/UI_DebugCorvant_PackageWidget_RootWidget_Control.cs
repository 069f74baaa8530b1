/*
 * Handles a tap on a row's control button, using the data bound to the parent row. The live status
 * chooses between Require and Remove, and the panel's Refresh then redraws the rows. A finished
 * download comes back through OnDownloaded, which only writes a trace.
 */
using Framework.AssetManagement.Patch;
using Framework.Core;
using Framework.Data;
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// Downloads the row's package or group, or cancels or removes it, then redraws the whole panel at once.
/// </summary>
[QuorScriptClass]
public static class UI_DebugCorvant_PackageWidget_RootWidget_Control
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugPanels.Allowed || element?.Parent is not { } row) return;
        if (PackageManager.Instance is not { } packages) return;
        Action<string, bool> onDownloaded = (name, success) =>
            element.CallFunction(nameof(OnDownloaded), [name, success]);
        switch (row.DataContext)
        {
            // The guarded case must precede the plain one: Pending, Downloading and Downloaded all
            // go to Remove, leaving only None for Require.
            case PackageData record when packages.GetStatus(record) != PackageManager.PackageStatus.None:
                packages.Remove(record);
                break;
            case PackageData record:
                packages.Require(record, onDownloaded);
                break;
            case PackageGroup group when packages.GetStatus(group) != PackageManager.PackageStatus.None:
                packages.Remove(group);
                break;
            case PackageGroup group:
                packages.Require(group, onDownloaded);
                break;
        }
        // Refresh is called by name on the root window's first child, so the panel must be that
        // child.
        if (element.RootWindow is { ChildrenCount: > 0 } panel) panel.FindChild(0)?.CallFunction("Refresh", []);
    }

    public static void OnDownloaded(QRWElement? element, string packageName, bool success) =>
        Log.Trace("Finished downloading {0}", packageName);
}
