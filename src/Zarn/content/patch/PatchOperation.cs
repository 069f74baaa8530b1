/*
 * Holds one package's progress through an update: the versions, manifest and download result that
 * its properties are given, and how the work ended. Fail and UpdateStatus both turn an outcome
 * into a status, a detail and an error message, and FillMap flattens the state for tracking. The
 * first outcome recorded wins, so a later call cannot rewrite it.
 */
using System.Globalization;
using System.Text;
using Framework.Download;

namespace Framework.AssetManagement.Patch;

/// <summary>The work on one package within one update; its status and detail keep their first assignment.</summary>
public sealed class PatchOperation
{
    private PatchOperationStatus _status;
    /// <summary>
    /// Needed because the default status, Success, is also a real outcome: the value alone cannot
    /// tell "never set" from "set to Success".
    /// </summary>
    private bool _statusFreezed;
    private PatchOperationDetail _statusDetail;
    private bool _statusDetailFreezed;

    public PatchOperation(PackageInfo? package)
    {
        Package = package;
        CurrentVersion = package?.Version ?? 0;
    }

    public PatchManifest? Manifest { get; set; }

    public int CurrentVersion { get; set; }

    public int NewVersion { get; set; }

    public string? ErrorMessage { get; set; }

    public DownloadResult? Result { get; set; }

    public PackageInfo? Package { get; }

    public bool Beta { get; set; }

    public string Id => Package?.Name ?? "None";

    public PatchOperationStatus Status
    {
        get => _status;
        set => UpdateAndFreeze(ref _status, ref _statusFreezed, value);
    }

    public PatchOperationDetail StatusDetail
    {
        get => _statusDetail;
        set => UpdateAndFreeze(ref _statusDetail, ref _statusDetailFreezed, value);
    }

    /// <summary>Ends the operation as failed to download, with the reason as its error message.</summary>
    public void Fail(string message)
    {
        // After a cancel, these two assignments are ignored and the status stays Cancel, yet the
        // message is still stored if none was there.
        Status = PatchOperationStatus.Failed;
        StatusDetail = PatchOperationDetail.DownloadError;
        ErrorMessage ??= message;
    }

    /// <summary>Takes the outcome of the latest download: cancelled, or failed with one line per file.</summary>
    public void UpdateStatus()
    {
        if (Result == null) return;
        // Tested before HasError, so a result carrying both flags counts as cancelled and gets no
        // error message.
        if (Result.Canceled)
        {
            Status = PatchOperationStatus.Cancel;
            StatusDetail = PatchOperationDetail.DownloadCanceled;
        }
        else if (Result.HasError)
        {
            Status = PatchOperationStatus.Failed;
            StatusDetail = PatchOperationDetail.DownloadError;
            var lines = new StringBuilder();
            foreach (DownloadFileResult file in Result.FileResults)
            {
                lines.Append(file.Url).Append(" => ").Append(file.Error).Append('\n');
            }
            ErrorMessage ??= lines.ToString();
        }
    }

    /// <summary>The tracking properties of the operation.</summary>
    public void FillMap(Dictionary<string, object?> map)
    {
        map["Id"] = Id;
        map["Status"] = Status.ToString();
        map["Detail"] = StatusDetail.ToString();
        map["CurrentVersion"] = CurrentVersion.ToString(CultureInfo.InvariantCulture);
        map["ProviderVersion"] = NewVersion.ToString(CultureInfo.InvariantCulture);
        map["ManifestVersion"] = Manifest?.Version.ToString(CultureInfo.InvariantCulture) ?? string.Empty;
        map["ErrorMessage"] = ErrorMessage;
    }

    /// <summary>
    /// Status and detail each pass their own flag, so they freeze independently; later values are
    /// dropped silently, without an exception.
    /// </summary>
    private static void UpdateAndFreeze<T>(ref T field, ref bool frozen, T value)
    {
        if (frozen) return;
        field = value;
        frozen = true;
    }
}
