namespace Framework.AssetManagement.Patch;

/// <summary>Why a package's operation ended as it did.</summary>
public enum PatchOperationDetail
{
    None = 0,
    SearchRestart = 1,
    NetworkOff = 2,
    DownloadError = 3,
    DownloadCanceled = 4,
    NoUpdateRequired = 5,
    ManifestVersionMismatch = 6,
    ApplicationQuit = 7,
}
