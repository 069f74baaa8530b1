using Framework.Download;

namespace Framework.AssetManagement.Patch;

/// <summary>
/// What <see cref="PatchManager.DownloadStarted"/> and <see cref="PatchManager.DownloadFinished"/> carry.
/// </summary>
public readonly record struct PackageInstall(string Name, bool Success, int Version, DownloadResult? Result);
