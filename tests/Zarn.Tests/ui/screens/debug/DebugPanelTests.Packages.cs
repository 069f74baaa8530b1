/*
 * Checks how the package panel turns package groups into rows, and which text, action and progress
 * bar belong to a package status. The first test feeds groups to the package manager, opens the
 * panel, then edits those same group objects and steps frames to see whether rows are kept or
 * replaced. The second asks the row widget's static Look directly and needs no panel.
 */
using Framework.AssetManagement.Patch;
using Framework.Data;
using QuorWin;
using Zarn.Screens;
using static Zarn.Tests.ui.screens.debug.DebugPanelRig;

namespace Zarn.Tests.ui.screens.debug;

public sealed partial class DebugPanelTests
{
    /// <summary>
    /// Builds new objects on every call, because the test renames and adds packages in what it
    /// gets: three packages in two groups.
    /// </summary>
    private static List<PackageGroup> Groups() =>
    [
        new() { ID = "base", Packages = [new() { ID = "cards" }, new() { ID = "sounds" }] },
        new() { ID = "extra", Packages = [new() { ID = "arena" }] },
    ];

    private static List<QRWElement> Rows(QRWContainer panel, string area)
    {
        QRWContainer content = ((QRWScrollArea)Find(panel, area)).Content;
        return Enumerable.Range(0, content.ChildrenCount).Select(content.FindChild).ToList();
    }

    [Fact]
    public void ThePackagePanelRebindsItsRowsInPlaceWhileTheCountsHoldAndRebuildsThemWhenOneChanges()
    {
        PackageManager packages = PackageManager.Instance!;
        List<PackageGroup> groups = Groups();
        packages.UpdateData(groups);
        QRWContainer panel = _rig.OpenPanel("PackageDebug");

        List<QRWElement> rows = Rows(panel, "ScrollAreaPackages");
        Assert.Equal(["cards", "sounds", "arena"], rows.Select(r => r.Id));
        Assert.Equal(["base", "extra"], Rows(panel, "ScrollAreaGroups").Select(r => r.Id));
        // No package configuration ships, so every package counts as on the device.
        QRWElement first = rows[0];
        Assert.Equal(("cards", "Downloaded", "Remove", "v0"), (Text(Find(first, "Name")), Text(Find(first, "Status")),
            Text(Find(first, "Control")), Text(Find(first, "Version"))));
        Assert.False(Find(first, "Progress").Visible);
        Assert.Equal("", Text(Find(Rows(panel, "ScrollAreaGroups")[0], "Version")));
        PatchManager patch = PatchManager.Instance!;
        Assert.Equal(patch.CurrentPatchName.Length == 0 ? "Currently disabled"
            : $"{patch.CurrentPatchName} ({patch.Version})", Text(Find(panel, "PatchStatus")));

        // Only an ID changes and the count stays at three. The panel must pick this up from the
        // edited object itself, as UpdateData is not called again.
        groups[0].Packages![0].ID = "cards2";
        _rig.Frames(4);

        List<QRWElement> rebound = Rows(panel, "ScrollAreaPackages");
        // The same elements must still stand in the same order, now showing the new name.
        Assert.Equal(rows, rebound);
        Assert.Equal("cards2", Text(Find(rebound[0], "Name")));

        // The package count goes from three to four, which must give new row elements.
        groups[1].Packages!.Add(new PackageData { ID = "maps" });
        _rig.Frames(4);

        List<QRWElement> rebuilt = Rows(panel, "ScrollAreaPackages");
        Assert.Equal(["cards2", "sounds", "arena", "maps"], rebuilt.Select(r => r.Id));
        // Not one of the earlier row elements may survive the rebuild.
        Assert.DoesNotContain(rebuilt, rows.Contains);
    }

    [Theory]
    [InlineData(PackageManager.PackageStatus.Pending, "Pending", "Cancel", true)]
    [InlineData(PackageManager.PackageStatus.Downloading, "Downloading ...", "Cancel", true)]
    [InlineData(PackageManager.PackageStatus.Downloaded, "Downloaded", "Remove", false)]
    [InlineData(PackageManager.PackageStatus.None, "", "Download", false)]
    public void EachStatusHasItsTextActionAndProgress(
        PackageManager.PackageStatus status,
        string text,
        string control,
        bool progress)
    {
        // Progress shows only for the two unfinished states, Pending and Downloading, and those
        // are also the ones offering Cancel.
        var look = UI_DebugCorvant_PackageWidget_RootWidget.Look(status);
        Assert.Equal((text, control, progress), (look.Status, look.Control, look.Progress));
    }
}
