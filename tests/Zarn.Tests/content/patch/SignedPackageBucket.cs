using System.Security.Cryptography;
using Vexel;
using Vexel.Tests.Support;
using Zarn.ContentBuilder.Pack;

namespace Zarn.Tests.content.patch;

/// <summary>
/// A loopback bucket of content packages signed by an in-memory key, for a patch manager of any world: point its
/// storage endpoint at <see cref="Endpoint"/> and its key at <see cref="PublicKey"/>.
/// </summary>
public sealed class SignedPackageBucket : IDisposable
{
    public const string Bucket = "zarn-content";

    private readonly string _root = Path.Combine(Path.GetTempPath(), "zarn-bucket-" + Guid.NewGuid().ToString("N"));

    public SignedPackageBucket()
    {
        Directory.CreateDirectory(Folder);
        Server.ServeFolder(Folder);
    }

    public ECDsa SigningKey { get; } = ECDsa.Create(ECCurve.NamedCurves.nistP256);

    public LoopbackHttpServer Server { get; } = new(maxRequests: 64);

    public string Folder => Path.Combine(_root, "bucket");

    public string Endpoint => Server.Url("/");

    public string PublicKey => Framework.AssetManagement.Patch.ContentSignature.PublicKeyText(SigningKey);

    /// <summary>The configuration that enables patching from this bucket.</summary>
    public string Configuration => $$"""{ "IsEnabled": true, "Bucket": "{{Bucket}}", "Tick": 45 }""";

    /// <summary>Publishes a signed version of the package with these files (relative path to bytes).</summary>
    public string Publish(string package, int version, IReadOnlyDictionary<string, byte[]> files,
        string channel = Framework.AssetManagement.Patch.PatchManifest.ReleaseChannel) =>
        Publish(_root, Path.Combine(Folder, Bucket, Application.platform.ToString(), package), version, files,
            SigningKey, channel);

    /// <summary>Writes the files under a scratch folder of <paramref name="scratchRoot"/> and packs them.</summary>
    public static string Publish(string scratchRoot, string packageFolder, int version,
        IReadOnlyDictionary<string, byte[]> files, ECDsa key, string channel)
    {
        string source = Path.Combine(scratchRoot, "source-" + Guid.NewGuid().ToString("N"));
        foreach (var (path, bytes) in files)
        {
            string full = Path.Combine(source, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, bytes);
        }
        return PackageWriter.Pack(source, packageFolder, version, key, channel);
    }

    public void Dispose()
    {
        Server.Dispose();
        SigningKey.Dispose();
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }
}
