using System.Globalization;
using Framework.Core;

namespace Framework.AssetManagement.Patch;

public sealed partial class PatchManager
{
    private readonly Queue<PatchOperation> _operations = new();
    private PatchOperation? _currentOperation;

    /// <summary>Where the latest package versions are learnt; without one every update finds nothing.</summary>
    public IPatchVersionProvider? VersionProvider { get; set; }

    /// <summary>Receives the analytics events of updates; the start-up wires it to the tracking service.</summary>
    public Action<string, Dictionary<string, object?>>? Tracking { get; set; }

    /// <summary>The package of the operation being processed, or "".</summary>
    public string CurrentlyDownloaded => _currentOperation?.Package?.Name ?? string.Empty;

    /// <summary>The versions the operation being processed goes between ("3 -> 4"), or "".</summary>
    public string CurrentStatus => _currentOperation is { } operation
        ? string.Format(CultureInfo.InvariantCulture, "{0} -> {1}", operation.CurrentVersion, operation.NewVersion)
        : string.Empty;

    /// <summary>Opens an update: the versions are asked for, then each package is decided and run in turn.</summary>
    public void BeginUpdate()
    {
        _updating = true;
        _restartRequired = false;
        Print("Request packages versions from remote provider...", true);
        SearchLatestVersion();
    }

    public void SearchLatestVersion()
    {
        if (!IsConfigurationEnabled)
        {
            EndUpdate(false);
            return;
        }
        Searching?.Invoke();
        var packages = _assetsIndex.Packages.Values.ToList();
        if (VersionProvider == null) BeginDownloadManifests(new Dictionary<string, int>());
        else VersionProvider.GetVersionNumber(packages, BeginDownloadManifests);
    }

    public void BeginDownloadManifests(IReadOnlyDictionary<string, int> versions)
    {
        foreach (var (name, version) in versions)
        {
            if (_assetsIndex.Packages.TryGetValue(name, out PackageInfo? package))
            {
                _operations.Enqueue(new PatchOperation(package) { NewVersion = version });
            }
            else
            {
                PrintError(string.Format("Package {0} has not been indexed", name));
            }
        }
        ProcessPendingPackage();
    }

    /// <summary>Takes the next operation and runs it when its online version is newer than what the game has.</summary>
    public void ProcessPendingPackage()
    {
        if (_operations.Count == 0)
        {
            EndUpdate(false);
            return;
        }
        PatchOperation operation = _currentOperation = _operations.Dequeue();
        Print(string.Format("Online Version is {0} for package {1}", operation.NewVersion, operation.Id));
        int included = _includedPackagesVersions.TryGetValue(operation.Id, out int version) ? version : -1;
        int online = operation.NewVersion;
        if (online > 0 && included < online && operation.CurrentVersion < online)
        {
            SendToTracker("PatchingStarted", operation);
            Print(string.Format("Update required for package {0}", operation.Id));
            DownloadLatestManifest();
            return;
        }
        operation.StatusDetail = PatchOperationDetail.NoUpdateRequired;
        Print(string.Format("No update required for package {0}", operation.Id));
        EndUpdate(false);
    }

    /// <summary>Closes the current operation, then runs the next one or closes the update.</summary>
    public void EndUpdate(bool cancel)
    {
        PatchOperation? operation = _currentOperation;
        if (operation != null)
        {
            operation.UpdateStatus();
            if (operation.StatusDetail != PatchOperationDetail.NoUpdateRequired)
            {
                SendToTracker(TrackingEventOf(operation.Status), operation);
            }
            Print(string.Format("Package {0} update finished => {1}", operation.Id, operation.Status));
            OnDownloadFinished(operation);
        }
        else
        {
            Print("Update finished, no package processed");
        }
        if (_operations.Count == 0 || cancel)
        {
            _operations.Clear();
            _updating = false;
            _currentTransaction = string.Empty;
            _currentOperation = null;
            return;
        }
        ProcessPendingPackage();
    }

    /// <summary>
    /// Runs the beta manifest of that version of the application's hotfix package; while another operation runs
    /// it waits its turn.
    /// </summary>
    public void ActivateBetaPatch(int version)
    {
        if (!_assetsIndex.Packages.TryGetValue(_appVersion, out PackageInfo? package))
        {
            PrintError(string.Format("Package {0} has not been indexed", _appVersion));
            return;
        }
        _operations.Enqueue(new PatchOperation(package) { NewVersion = version, Beta = true });
        if (_currentOperation == null) ProcessPendingPackage();
    }

    /// <summary>Closes an open update as cancelled by the quit.</summary>
    public void OnApplicationQuit()
    {
        Cancel(PatchOperationDetail.ApplicationQuit);
        if (_updating) EndUpdate(true);
    }

    public void OnNetworkUnreachable(object? sender, EventArgs e)
    {
        Cancel(PatchOperationDetail.NetworkOff);
        StopDetection();
    }

    public void SendToTracker(string eventName, PatchOperation operation)
    {
        // A new map per event: listeners may keep what they are given.
        var map = new Dictionary<string, object?>(StringComparer.Ordinal);
        try
        {
            operation.FillMap(map);
            map["AppVersion"] = AppVersion.VersionName;
            map["BuildVersion"] = AppVersion.VersionBuild;
            Tracking?.Invoke(eventName, map);
        }
        catch (Exception error)
        {
            Log.Exception(error, "Could not report {0}", eventName);
        }
    }

    private void Cancel(PatchOperationDetail detail)
    {
        if (_currentOperation == null) return;
        _currentOperation.Status = PatchOperationStatus.Cancel;
        _currentOperation.StatusDetail = detail;
    }

    private static string TrackingEventOf(PatchOperationStatus status) => status switch
    {
        PatchOperationStatus.Success => "PatchingFinished",
        PatchOperationStatus.Cancel => "PatchingCancel",
        _ => "PatchingFailed",
    };

    internal static string InsertVersion(string url, string version)
    {
        int dot = url.LastIndexOf('.');
        return dot < 0 ? url + "_" + version : url[..dot] + "_" + version + url[dot..];
    }

    internal static string InsertVersion(string url, int version) =>
        InsertVersion(url, version.ToString(CultureInfo.InvariantCulture));
}
