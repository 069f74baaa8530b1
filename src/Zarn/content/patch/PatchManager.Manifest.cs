using Framework.Download;

namespace Framework.AssetManagement.Patch;

public sealed partial class PatchManager
{
    /// <summary>What follows a manifest's name to name its detached signature.</summary>
    public const string SignatureSuffix = ".sig";

    // A signature is 64 bytes; anything much longer is no signature.
    private const long MaxSignatureBytes = 1024;

    public void DownloadLatestManifest()
    {
        PatchOperation operation = _currentOperation!;
        string? url = operation.Beta ? operation.Package?.ManifestBetaUrl : operation.Package?.ManifestUrl;
        if (url == null)
        {
            operation.Fail("The package has no storage address");
            EndUpdate(false);
            return;
        }
        url = InsertVersion(url, operation.NewVersion);
        Print("Manifest URL : " + url);
        Print(string.Format("Start downloading manifest {0} for package {1}", url, operation.Id));
        long cap = _configuration?.MaxManifestBytes ?? new PatchConfiguration().MaxManifestBytes;
        operation.Result = _downloadManager.Download(
            [new FileRequest(url, null, cap), new FileRequest(url + SignatureSuffix, null, MaxSignatureBytes)],
            new DownloadParameters { DownloadFinished = OnManifestDownloaded });
    }

    public static PatchManifest ConvertToManifest(byte[] rawManifest) => PatchManifest.Parse(rawManifest);

    /// <summary>Cuts a bundle member's path after its bundle file; other paths are unchanged.</summary>
    public static string CleanAssetsName(string assets)
    {
        int index = assets.IndexOf(BundleSeparator, StringComparison.Ordinal);
        return index < 0 ? assets : assets[..(index + BundleSeparator.Length - 1)];
    }

    private void OnManifestDownloaded(DownloadResult result)
    {
        if (_currentOperation is { } operation && AcceptManifest(operation, result))
        {
            Print(string.Format("New content available for package {0}", operation.Id));
            DownloadPatchAssets();
            return;
        }
        EndUpdate(false);
    }

    // Only a manifest whose exact bytes carry a valid signature is read at all; then its version and paths.
    private bool AcceptManifest(PatchOperation operation, DownloadResult result)
    {
        if (result.Canceled) return false;
        if (result.HasError || result.FileResults.Count < 2)
        {
            operation.StatusDetail = PatchOperationDetail.DownloadError;
            PrintError(string.Format("Error while retrieving manifest for package {0}:\n{1}", operation.Id,
                string.Join("\n", result.FileResults.Where(f => f.HasError).Select(f => f.Url + ": " + f.Error))));
            return false;
        }
        byte[] bytes = result.FileResults[0].Content;
        if (_contentKey == null || !ContentSignature.Verify(_contentKey, bytes, result.FileResults[1].Content))
        {
            return Refuse(operation, "its signature is not valid");
        }
        try
        {
            operation.Manifest = ConvertToManifest(bytes);
        }
        catch (FormatException error)
        {
            return Refuse(operation, error.Message);
        }
        if (IdentityProblem(operation, operation.Manifest) is { } identity) return Refuse(operation, identity);
        if (operation.Manifest.Version != operation.NewVersion)
        {
            operation.StatusDetail = PatchOperationDetail.ManifestVersionMismatch;
            Print(string.Format("Manifest version ({0}) is different from online version ({1})",
                operation.Manifest.Version, operation.NewVersion));
            Print(string.Format("Manifest content {0}", operation.Manifest.RawText));
            return false;
        }
        string? problem = CheckManifestPaths(operation.Manifest);
        return problem == null || Refuse(operation, problem);
    }

    /// <summary>
    /// Null when the manifest was signed for the package, platform and channel asked for; else what differs. A
    /// correctly signed manifest of another package must not install under this one's name.
    /// </summary>
    private static string? IdentityProblem(PatchOperation operation, PatchManifest manifest)
    {
        string channel = operation.Beta ? PatchManifest.BetaChannel : PatchManifest.ReleaseChannel;
        if (!string.Equals(manifest.Package, operation.Id, StringComparison.Ordinal))
            return string.Format("it is signed for the package '{0}'", manifest.Package);
        if (!string.Equals(manifest.Platform, PlatformFolder, StringComparison.Ordinal))
            return string.Format("it is signed for the platform '{0}'", manifest.Platform);
        return string.Equals(manifest.Channel, channel, StringComparison.Ordinal) ? null
            : string.Format("it is signed for the channel '{0}', not '{1}'", manifest.Channel, channel);
    }

    private bool Refuse(PatchOperation operation, string reason)
    {
        string message = string.Format("Refused the manifest of package {0}: {1}", operation.Id, reason);
        operation.Fail(message);
        PrintError(message);
        return false;
    }

    /// <summary>
    /// Null when every file the manifest names is a plain relative path inside the content folder with a digest;
    /// else what is wrong. One bad path refuses the whole manifest, so nothing of it is written.
    /// </summary>
    private static string? CheckManifestPaths(PatchManifest manifest)
    {
        foreach (var (id, path) in manifest.Assets)
        {
            string file = CleanAssetsName(path);
            if (!PatchPaths.IsSafeRelativeFile(file))
            {
                return string.Format("the path {0} of {1} is not allowed", path, id);
            }
            if (!manifest.Sha256.TryGetValue(file, out string? digest) || !IsDigest(digest))
            {
                return string.Format("the file {0} has no SHA-256 digest", file);
            }
            if (!manifest.Sizes.ContainsKey(file)) return string.Format("the file {0} has no size", file);
        }
        return null;
    }

    private static bool IsDigest(string text) =>
        text.Length == 64 && text.All(static c => c is >= '0' and <= '9' or >= 'a' and <= 'f');
}
