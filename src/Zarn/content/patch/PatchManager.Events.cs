using Framework.Core;
using Framework.Download;

namespace Framework.AssetManagement.Patch;

public sealed partial class PatchManager
{
    /// <summary>Raised when an operation's file download starts.</summary>
    public event Action<PackageInstall>? DownloadStarted;

    /// <summary>Raised when an operation ends, also when it needed no update.</summary>
    public event Action<PackageInstall>? DownloadFinished;

    /// <summary>Raised per finished file: its address, files done so far, files requested.</summary>
    public event Action<string?, int, int>? AssetDownloaded;

    /// <summary>Raised after an install that downloaded files, the index saved; each handler is guarded.</summary>
    public event Action<PatchInstallInfo>? PatchInstalled;

    /// <summary>The extension and package listeners, run after <see cref="PatchInstalled"/>.</summary>
    public PatchInstallFilter InstallFilter { get; } = new();

    public void OnDownloadStarted(PatchOperation operation) =>
        DownloadStarted?.Invoke(new PackageInstall(operation.Id, false, 0, operation.Result));

    public void OnDownloadFinished(PatchOperation operation) =>
        DownloadFinished?.Invoke(new PackageInstall(operation.Id, operation.Status == PatchOperationStatus.Success,
            operation.NewVersion, operation.Result));

    public void OnAssetDownloaded(string? file, int remaining, int total) =>
        AssetDownloaded?.Invoke(file, remaining, total);

    /// <summary>The install's listeners in order: the event's handlers, then extension and package groups.</summary>
    public void OnPatchInstalled(PatchInstallInfo info)
    {
        if (PatchInstalled != null)
        {
            foreach (Delegate handler in PatchInstalled.GetInvocationList())
            {
                PatchInstallFilter.Guard(handler.Method.Name, info, () => ((Action<PatchInstallInfo>)handler)(info));
            }
        }
        InstallFilter.OnPatchInstalled(info);
    }

    private void OnAssetFileDownloaded(DownloadFileResult file)
    {
        if (_currentOperation?.Result is not { } result) return;
        OnAssetDownloaded(file.Url, result.FileDownloaded, result.Requests.Count);
    }
}
