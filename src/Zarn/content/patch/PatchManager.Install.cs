using System.Text;
using Framework.Core;
using Framework.Download;

namespace Framework.AssetManagement.Patch;

public sealed partial class PatchManager
{
    private readonly List<StagedFile> _staged = new();

    /// <summary>
    /// Where package files land under temporary names until every one of them matches its digest: beside the
    /// content folder, so a refused install leaves that folder as it was.
    /// </summary>
    public static string StagingPath => PatchPaths.TrimmedContentPath + ".staging";

    /// <summary>Whether the file must be fetched: it is missing, or its bytes are not those the digest names.</summary>
    public static bool IsDownloadRequired(string path, string digest) =>
        !File.Exists(path) || !string.Equals(ContentSignature.DigestFile(path), digest, StringComparison.Ordinal);

    /// <summary>The address of a path relative to the platform folder, each segment escaped.</summary>
    public string? GenerateUrl(string relativeUrl) => AmazonPlatformUri == null ? null
        : new Uri(AmazonPlatformUri, string.Join('/', relativeUrl.Split('/').Select(Uri.EscapeDataString)))
            .AbsoluteUri;

    /// <summary>Records an installed manifest: ids, owner, the package's version; then saves the index.</summary>
    public void UpdateIndex(PatchManifest manifest, PackageInfo package)
    {
        foreach (var (id, path) in manifest.Assets)
        {
            if (package.IsBaseContent && _assetsIndex.Assets.ContainsKey(id)) continue;
            _assetsIndex.UpdateIndex(id, Path.Combine(PatchFolder, path), package.Name!);
        }
        package.Version = manifest.Version;
        SaveIndex();
    }

    public void DownloadPatchAssets()
    {
        PatchOperation operation = _currentOperation!;
        PatchManifest manifest = operation.Manifest!;
        var info = new PatchInstallInfo(manifest, operation.Id);
        var requests = PlanDownloads(operation, manifest, info);
        if (requests.Count == 0)
        {
            UpdateIndex(manifest, operation.Package!);
            EndUpdate(false);
            return;
        }
        Print(string.Format("Start downloading content for packages {0}, {1} files to download", operation.Id,
            requests.Count));
        DownloadResult result = _downloadManager.Download(requests, new DownloadParameters
        {
            DownloadFinished = r => OnAssetsDownloaded(info, r),
        });
        operation.Result = result;
        result.FileDownloadFinished += OnAssetFileDownloaded;
        OnDownloadStarted(operation);
    }

    private List<FileRequest> PlanDownloads(PatchOperation operation, PatchManifest manifest, PatchInstallInfo info)
    {
        var planned = new HashSet<string>(StringComparer.Ordinal);
        var requests = new List<FileRequest>();
        _staged.Clear();
        foreach (var (id, path) in manifest.Assets)
        {
            info.AddAssets(id, Path.Combine(PatchFolder, path));
            string file = CleanAssetsName(path);
            string local = PatchPaths.ResolveInContent(file)!;
            string digest = manifest.Sha256[file];
            if (!planned.Add(local) || !IsDownloadRequired(local, digest)) continue;
            string temporary = Path.Combine(StagingPath, ContentSignature.Digest(Encoding.UTF8.GetBytes(file)));
            _staged.Add(new StagedFile(temporary, local, digest));
            // The manifest's size is the file's cap: a longer answer stops there, before it is all on disk.
            requests.Add(new FileRequest(GenerateUrl(operation.Id + "/" + file), temporary, manifest.Sizes[file]));
        }
        return requests;
    }

    private void OnAssetsDownloaded(PatchInstallInfo info, DownloadResult result)
    {
        PatchOperation? operation = _currentOperation;
        bool failed = result.HasError || result.Canceled || operation?.Manifest == null;
        if (!failed && CommitStagedFiles(result.FileResults) is { } problem)
        {
            operation!.Fail(problem);
            PrintError(problem);
            failed = true;
        }
        DiscardStagedFiles();
        if (!failed)
        {
            UpdateIndex(operation!.Manifest!, operation.Package!);
            OnPatchInstalled(info);
        }
        Print(failed
            ? string.Format("Failed to install new package version {0}", operation?.Manifest?.Version)
            : string.Format("Package {0} installed (version {1})", operation!.Id, operation.Manifest!.Version));
        EndUpdate(false);
    }

    // Every file is checked, by the digest taken as it came, before any is moved: one that does not match refuses
    // the whole install. The results are in the order of the staged files.
    private string? CommitStagedFiles(IReadOnlyList<DownloadFileResult> results)
    {
        for (int i = 0; i < _staged.Count; i++)
        {
            StagedFile file = _staged[i];
            string? received = i < results.Count ? results[i].Sha256 : null;
            if (!string.Equals(received, file.Digest, StringComparison.Ordinal))
            {
                return string.Format("The downloaded file {0} does not match its digest", file.Local);
            }
        }
        try
        {
            foreach (StagedFile file in _staged)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(file.Local)!);
                File.Move(file.Temporary, file.Local, overwrite: true);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return "Could not move a downloaded file into place: " + error.Message;
        }
        return null;
    }

    private void DiscardStagedFiles()
    {
        foreach (StagedFile file in _staged)
        {
            try
            {
                if (File.Exists(file.Temporary)) File.Delete(file.Temporary);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Warning("Could not remove the temporary file {0}: {1}", file.Temporary, error.Message);
            }
        }
        _staged.Clear();
    }

    private readonly record struct StagedFile(string Temporary, string Local, string Digest);
}
