/*
 * Runs the pack command on a folder with one small file and checks the exit code and the package
 * it writes. The private key reaches PackCommand.Run as PEM text through a lookup function, so the
 * tests need no real setting. The success case reads the manifest, its signature and the copied
 * file back from the output folder; the refusal cases check that this folder was never created.
 */
using System.Security.Cryptography;
using Framework.AssetManagement.Patch;
using Zarn.ContentBuilder.Pack;

namespace Zarn.Tests.content_build;

/// <summary>The builder's "pack" command: a signed package from a folder, keyed only by its setting.</summary>
public sealed class PackCommandTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "zarn-pack-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// One key pair serves both sides: its PEM export signs, and the object itself verifies.
    /// </summary>
    private readonly ECDsa _key = ECDsa.Create(ECCurve.NamedCurves.nistP256);

    public PackCommandTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "src", "Data"));
        File.WriteAllText(Path.Combine(_root, "src", "Data", "A.protqrd"), "a");
    }

    public void Dispose()
    {
        _key.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    private string Src => Path.Combine(_root, "src");

    private string Out => Path.Combine(_root, "out");

    [Fact]
    public void PackWritesTheFilesAndAManifestSignedOverItsExactBytes()
    {
        string pem = _key.ExportPkcs8PrivateKeyPem();

        // The lookup answers to one setting name only, so a command that asked for the key under
        // another name would get null and fail.
        int code = PackCommand.Run(new[] { "pack", Src, Out, "6" },
            name => name == PackageWriter.PrivateKeySetting ? pem : null);

        Assert.Equal(0, code);
        byte[] manifest = File.ReadAllBytes(Path.Combine(Out, "manifest_6.patch"));
        byte[] signature = File.ReadAllBytes(Path.Combine(Out, "manifest_6.patch.sig"));
        // Verifies the bytes as they lie on disk, so a manifest rewritten after signing would fail
        // even with equal content.
        Assert.True(ContentSignature.Verify(_key, manifest, signature));
        PatchManifest read = PatchManifest.Parse(manifest);
        Assert.Equal(6, read.Version);
        // Asset names are relative to the source folder and use forward slashes on every platform.
        Assert.Equal("Data/A.protqrd", read.Assets["Data/A.protqrd"]);
        Assert.Equal(ContentSignature.Digest("a"u8.ToArray()), read.Sha256["Data/A.protqrd"]);
        Assert.Equal("a", File.ReadAllText(Path.Combine(Out, "Data", "A.protqrd")));
    }

    /// <summary>
    /// Exit code 1 stands for an unusable key and 2 for a bad version, which must be a number above
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(null, "6", 1)]
    [InlineData("not a key", "6", 1)]
    [InlineData("public", "6", 1)]
    [InlineData("private", "0", 2)]
    [InlineData("private", "six", 2)]
    public void WithoutAPrivateKeyOrAVersionNothingIsWritten(string? key, string version, int expected)
    {
        // Attribute arguments must be constants, so "public" and "private" select an export of
        // this instance's key. The public PEM is well formed but cannot sign; null and "not a key"
        // pass through unchanged.
        string? text = key switch
        {
            "public" => _key.ExportSubjectPublicKeyInfoPem(),
            "private" => _key.ExportPkcs8PrivateKeyPem(),
            _ => key,
        };

        int code = PackCommand.Run(new[] { "pack", Src, Out, version }, _ => text);

        Assert.Equal(expected, code);
        Assert.False(Directory.Exists(Out));
    }
}
