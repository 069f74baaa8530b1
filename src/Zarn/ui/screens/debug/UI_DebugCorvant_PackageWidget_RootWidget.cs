/*
 * Draws one row from the record or group bound to it. OnDataBind has Read turn the data into an
 * id, a status and a progress value, and Look turn the status into colours and captions, then
 * writes these into the row's named children. No state is kept between calls, so binding the same
 * data again refreshes the row in place.
 */
using System.Globalization;
using Framework.AssetManagement.Patch;
using Framework.Data;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel;

namespace Zarn.Screens;

/// <summary>
/// One package row: a package record or a package group, with its status, progress and the action it offers.
/// </summary>
[QuorScriptClass]
public static class UI_DebugCorvant_PackageWidget_RootWidget
{
    /// <summary>
    /// Colour channels run from 0 to 1, so the hexadecimal 5D, which is 93, becomes 93 / 255, about
    /// 0.36.
    /// </summary>
    public static readonly Color Pending = new(1f, 0x5D / 255f, 0f, 1f);
    public static readonly Color Downloading = new(1f, 235f / 255f, 4f / 255f, 1f);

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        // A null progress means the data was not recognised or no package manager exists; Read
        // then also gives a null id and the status None.
        if (!DebugPanels.Allowed || element == null) return;
        (string? id, PackageManager.PackageStatus status, float? progress) = Read(data, PackageManager.Instance);
        QRWElement? name = element.FindChild("Name", true);
        UIUtils.SetTextSimple(name, id);
        // The version is cleared on each bind because rows are redrawn in place: a package that
        // was downloaded and then removed would otherwise keep its old number.
        UIUtils.SetTextSimple(element.FindChild("Version", true), string.Empty);
        if (progress is { } value && element.FindChild("Progress", true) is QRWProgressBar bar) bar.Value = value;
        (Color colour, string text, string control, bool shown) = Look(status);
        if (name != null) UIUtils.SetTextColor(name, colour);
        UIUtils.SetTextSimple(element.FindChild("Status", true), text);
        if (element.FindChild("Control", true) is QRWButton button) button.Text = control;
        // The bar is visible only while Pending or Downloading, though its value is written above
        // whenever progress is known.
        if (element.FindChild("Progress", true) is { } progressBar) progressBar.Visible = shown;
        // Only a single downloaded package shows a version; a group leaves the field empty.
        // Version 7 reads "v7", and a missing patch manager gives "v0".
        if (status == PackageManager.PackageStatus.Downloaded && data is PackageData && id != null)
        {
            UIUtils.SetTextSimple(element.FindChild("Version", true),
                string.Format(CultureInfo.InvariantCulture, "v{0}", PatchManager.Instance?.GetPackageVersion(id) ?? 0));
        }
    }

    // Other data has no id, shows as not downloaded and leaves the progress bar as it was.
    private static (string? Id, PackageManager.PackageStatus Status, float? Progress) Read(
        object? data,
        PackageManager? packages) => (data, packages) switch
    {
        (PackageData record, { } m) => (record.ID, m.GetStatus(record), m.GetProgress(record)),
        (PackageGroup group, { } m) => (group.ID, m.GetStatus(group), m.GetProgress(group)),
        _ => (null, PackageManager.PackageStatus.None, null),
    };

    /// <summary>The name's colour, the status text, the control's caption and whether the progress shows.</summary>
    public static (Color Name, string Status, string Control, bool Progress) Look(
        PackageManager.PackageStatus status) =>
        status switch
        {
            PackageManager.PackageStatus.Pending => (Pending, "Pending", "Cancel", true),
            PackageManager.PackageStatus.Downloading => (Downloading, "Downloading ...", "Cancel", true),
            PackageManager.PackageStatus.Downloaded => (DebugPanels.Green, "Downloaded", "Remove", false),
            _ => (Color.white, string.Empty, "Download", false),
        };
}
