using System.Globalization;
using System.Security.Cryptography;
using Framework.AssetManagement.Patch;

namespace Zarn.ContentBuilder.Pack;

/// <summary>
/// Writes one signed content package in the storage's layout: every file of a source folder at its relative path
/// (which is also its asset id), "manifest_N.patch" (a beta's "manifest_beta_N.patch") with the files' SHA-256
/// digests and sizes, and its detached signature. The package folder is the storage's
/// "&lt;platform&gt;/&lt;package&gt;": the manifest names both, with its channel and version, so it installs as
/// nothing else.
/// </summary>
public static class PackageWriter
{
    /// <summary>The setting holding the signing key; it is read from the environment and never stored.</summary>
    public const string PrivateKeySetting = "ZARN_CONTENT_PRIVATE_KEY";

    /// <summary>Writes the package into <paramref name="packageFolder"/>; returns the manifest's path.</summary>
    /// <exception cref="ArgumentException">The version is not positive or a file name is no plain path.</exception>
    public static string Pack(string sourceFolder, string packageFolder, int version, ECDsa key,
        string channel = PatchManifest.ReleaseChannel)
    {
        if (version <= 0) throw new ArgumentException("The version must be positive.", nameof(version));
        string package = Path.GetFullPath(packageFolder).TrimEnd(Path.DirectorySeparatorChar);
        var manifest = new PatchManifest
        {
            Version = version, Package = Path.GetFileName(package),
            Platform = Path.GetFileName(Path.GetDirectoryName(package)) ?? string.Empty, Channel = channel,
        };
        foreach (string file in Directory.GetFiles(sourceFolder, "*", SearchOption.AllDirectories).Order(
                     StringComparer.Ordinal))
        {
            string relative = Path.GetRelativePath(sourceFolder, file).Replace('\\', '/');
            byte[] bytes = File.ReadAllBytes(file);
            manifest.Assets[relative] = relative;
            manifest.Sha256[relative] = ContentSignature.Digest(bytes);
            manifest.Sizes[relative] = bytes.Length;
            string target = Path.Combine(packageFolder, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.WriteAllBytes(target, bytes);
        }
        return WriteManifest(manifest, packageFolder, key);
    }

    /// <summary>Writes the manifest and its signature of the exact bytes written; returns its path.</summary>
    public static string WriteManifest(PatchManifest manifest, string packageFolder, ECDsa key)
    {
        byte[] bytes = manifest.ToJson();
        Directory.CreateDirectory(packageFolder);
        string prefix = manifest.Channel == PatchManifest.BetaChannel ? "manifest_beta_" : "manifest_";
        string name = prefix + manifest.Version.ToString(CultureInfo.InvariantCulture) + ".patch";
        string path = Path.Combine(packageFolder, name);
        File.WriteAllBytes(path, bytes);
        File.WriteAllBytes(path + PatchManager.SignatureSuffix, ContentSignature.Sign(key, bytes));
        return path;
    }
}
