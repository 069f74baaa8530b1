/*
 * Breaks a correctly published package in one way at a time and checks that the update ends
 * without a trace. The constructor indexes the package at version 0 and counts PatchInstalled
 * events. Publish first writes a valid, signed version 6 and then applies the fault, either by
 * touching files directly or by writing a changed manifest through Resign, WriteManifest or
 * WriteSigned. After the update, AssertNothingInstalled compares the count, the content folder,
 * the saved index and the patching flag with the starting state.
 */
using System.Text;
using Framework.AssetManagement.Patch;
using Framework.Core;
using Online;
using Zarn.ContentBuilder.Pack;

namespace Zarn.Tests.content.patch;

/// <summary>Every way an update can fail closes it and leaves the index and the content folder as they were.</summary>
public sealed class PackageUpdateFailureTests : IDisposable
{
    private readonly PackageUpdateFixture _fixture = new();
    private int _installs;

    public PackageUpdateFailureTests()
    {
        _fixture.Init();
        Manager.PatchInstalled += _ => _installs++;
    }

    public void Dispose() => _fixture.Dispose();

    private PatchManager Manager => _fixture.Manager;

    private static Dictionary<string, byte[]> Files() => new() { ["Data/A.protqrd"] = "a"u8.ToArray() };

    /// <summary>
    /// The named faults have their own case in Publish. The last five values are not names but
    /// asset paths that point outside the content folder, and they reach its default case.
    /// </summary>
    [Theory]
    [InlineData("unsigned")]
    [InlineData("bad signature")]
    [InlineData("tampered manifest")]
    [InlineData("tampered file")]
    [InlineData("not json")]
    [InlineData("no assets")]
    [InlineData("no digest")]
    [InlineData("no size")]
    [InlineData("file past its size")]
    [InlineData("manifest past its cap")]
    [InlineData("another package")]
    [InlineData("another platform")]
    [InlineData("beta channel")]
    [InlineData("../escape.txt")]
    [InlineData("Data/../../escape.txt")]
    [InlineData("/abs.txt")]
    [InlineData("C:\\abs.txt")]
    [InlineData("\\\\server\\share\\x.txt")]
    public void ARefusedPackageInstallsAndRegistersNothing(string fault)
    {
        Publish(fault);

        _fixture.RunUpdate();

        Assert.Equal(new[] { "PatchingStarted", "PatchingFailed" }, _fixture.Events.Select(e => e.Name));
        // Each of these faults is reported under the same detail; only the message can tell them
        // apart.
        Assert.Equal("DownloadError", _fixture.Events[1].Properties["Detail"]);
        Assert.NotNull(_fixture.Events[1].Properties["ErrorMessage"]);
        AssertNothingInstalled();
        // The content folder lies directly under the persistent one, so "../escape.txt" and
        // "Data/../../escape.txt" would both land here.
        Assert.False(File.Exists(Path.Combine(_fixture.Patch.Folders.Persistent, "escape.txt")));
    }

    [Fact]
    public void WithTheStorageOffTheUpdateClosesWithoutAnyPackage()
    {
        _fixture.Publish(6, Files());
        // The switch goes off after publishing, so a newer version does exist and only the switch
        // keeps the update from it.
        OnlineCore.OnlineEnabled = false;

        _fixture.RunUpdate();

        Assert.Empty(_fixture.Events);
        Assert.Equal(0, _fixture.Server.RequestCount);
        Assert.Contains("Update finished, no package processed", _fixture.Patch.Folders.PatchLines());
        AssertNothingInstalled();
    }

    [Fact]
    public void AMissingFileFailsTheInstallAndLeavesNoPartOfIt()
    {
        var files = Files();
        files["Data/B.protqrd"] = "b"u8.ToArray();
        _fixture.Publish(6, files);
        // The signed manifest still lists B, so the update starts properly and fails only when
        // that file is requested. A is valid, but must not stay behind on its own.
        File.Delete(Path.Combine(_fixture.PackageFolder(), "Data/B.protqrd"));

        _fixture.RunUpdate();

        Assert.Equal("PatchingFailed", _fixture.Events[^1].Name);
        AssertNothingInstalled();
    }

    private void AssertNothingInstalled()
    {
        Assert.Equal(0, _installs);
        Assert.Empty(_fixture.ContentFiles());
        // The index is read back from disk, so a version or path that was saved too early would
        // show up here.
        AssetIndex index = _fixture.Patch.ReadIndex();
        Assert.Empty(index.Assets);
        Assert.Equal(0, index.Packages[PackageUpdateFixture.Package].Version);
        Assert.False(Manager.IsPatching);
    }

    private void Publish(string fault)
    {
        string manifest = _fixture.Publish(6, Files());
        string folder = _fixture.PackageFolder();
        switch (fault)
        {
            case "unsigned":
                File.Delete(manifest + PatchManager.SignatureSuffix);
                break;
            case "bad signature":
                File.WriteAllBytes(manifest + PatchManager.SignatureSuffix, new byte[64]);
                break;
            case "tampered manifest":
                // The signature file stays as it was, so it no longer belongs to the manifest's
                // bytes.
                File.WriteAllText(manifest, File.ReadAllText(manifest).Replace("Data/A", "Data/Z"));
                break;
            case "tampered file":
                // The manifest and its signature stay valid; the file now has four bytes where one
                // was signed.
                File.WriteAllText(Path.Combine(folder, "Data/A.protqrd"), "evil");
                break;
            case "not json":
                WriteSigned(folder, "{ not json"u8.ToArray());
                break;
            case "no assets":
                // This is valid JSON with a valid signature, but it lists no files.
                WriteSigned(folder, """{ "Version": 6 }"""u8.ToArray());
                break;
            case "no digest":
                WriteManifest(folder, "Data/A.protqrd", digest: null);
                break;
            case "no size":
                Resign(manifest, m => m.Sizes.Clear());
                break;
            case "file past its size":
                // The digest matches what is served: only the stated size tells it is not the file signed for.
                Resign(manifest, m => m.Sizes["Data/A.protqrd"] = 0);
                break;
            case "manifest past its cap":
                // Spaces after the JSON do not change its meaning, so the extra 1,048,576 bytes
                // make length the only fault.
                Resign(manifest, _ => { }, padding: 1 << 20);
                break;
            case "another package":
                Resign(manifest, m => m.Package = "Other");
                break;
            case "another platform":
                Resign(manifest, m => m.Platform = "OtherPlatform");
                break;
            case "beta channel":
                Resign(manifest, m => m.Channel = PatchManifest.BetaChannel);
                break;
            default:
                // The fault text itself becomes the asset's path, in a manifest that is signed and
                // carries a digest.
                WriteManifest(folder, fault, ContentSignature.Digest("x"u8.ToArray()));
                break;
        }
    }

    /// <summary>The published manifest changed and signed again, so only the change can refuse it.</summary>
    private void Resign(string path, Action<PatchManifest> change, int padding = 0)
    {
        PatchManifest manifest = PatchManifest.Parse(File.ReadAllBytes(path));
        change(manifest);
        // The padding is part of the signed bytes, so the signature still holds for the longer
        // manifest.
        byte[] bytes = [.. manifest.ToJson(), .. Enumerable.Repeat((byte)' ', padding)];
        WriteSigned(Path.GetDirectoryName(path)!, bytes);
    }

    private void WriteManifest(string folder, string path, string? digest)
    {
        var manifest = new PatchManifest
        {
            Version = 6, Package = PackageUpdateFixture.Package, Platform = Vexel.Application.platform.ToString(),
            Channel = PatchManifest.ReleaseChannel,
        };
        manifest.Assets["A"] = path;
        if (digest != null) manifest.Sha256[path] = digest;
        PackageWriter.WriteManifest(manifest, folder, _fixture.Patch.SigningKey);
    }

    private void WriteSigned(string folder, byte[] bytes)
    {
        // The name matches the manifest published for version 6, so this overwrites it and the
        // update picks up the changed one.
        string path = Path.Combine(folder, "manifest_6.patch");
        File.WriteAllBytes(path, bytes);
        // The signature is made over the same array that was written, so the two always match.
        byte[] signature = ContentSignature.Sign(_fixture.Patch.SigningKey, bytes);
        File.WriteAllBytes(path + PatchManager.SignatureSuffix, signature);
    }
}
