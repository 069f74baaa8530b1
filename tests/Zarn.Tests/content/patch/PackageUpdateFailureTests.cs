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

    [Theory]
    [InlineData("unsigned")]
    [InlineData("bad signature")]
    [InlineData("tampered manifest")]
    [InlineData("tampered file")]
    [InlineData("not json")]
    [InlineData("no assets")]
    [InlineData("no digest")]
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
        Assert.Equal("DownloadError", _fixture.Events[1].Properties["Detail"]);
        Assert.NotNull(_fixture.Events[1].Properties["ErrorMessage"]);
        AssertNothingInstalled();
        Assert.False(File.Exists(Path.Combine(_fixture.Patch.Folders.Persistent, "escape.txt")));
    }

    [Fact]
    public void WithTheStorageOffTheUpdateClosesWithoutAnyPackage()
    {
        _fixture.Publish(6, Files());
        OnlineCore.IsOnlineEnabled = false;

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
        File.Delete(Path.Combine(_fixture.PackageFolder(), "Data/B.protqrd"));

        _fixture.RunUpdate();

        Assert.Equal("PatchingFailed", _fixture.Events[^1].Name);
        AssertNothingInstalled();
    }

    private void AssertNothingInstalled()
    {
        Assert.Equal(0, _installs);
        Assert.Empty(_fixture.ContentFiles());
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
                File.WriteAllText(manifest, File.ReadAllText(manifest).Replace("Data/A", "Data/Z"));
                break;
            case "tampered file":
                File.WriteAllText(Path.Combine(folder, "Data/A.protqrd"), "evil");
                break;
            case "not json":
                WriteSigned(folder, "{ not json"u8.ToArray());
                break;
            case "no assets":
                WriteSigned(folder, """{ "Version": 6 }"""u8.ToArray());
                break;
            case "no digest":
                WriteManifest(folder, "Data/A.protqrd", digest: null);
                break;
            default:
                WriteManifest(folder, fault, ContentSignature.Digest("x"u8.ToArray()));
                break;
        }
    }

    private void WriteManifest(string folder, string path, string? digest)
    {
        var manifest = new PatchManifest { Version = 6 };
        manifest.Assets["A"] = path;
        if (digest != null) manifest.Sha256[path] = digest;
        PackageWriter.WriteManifest(manifest, folder, _fixture.Patch.SigningKey);
    }

    private void WriteSigned(string folder, byte[] bytes)
    {
        string path = Path.Combine(folder, "manifest_6.patch");
        File.WriteAllBytes(path, bytes);
        byte[] signature = ContentSignature.Sign(_fixture.Patch.SigningKey, bytes);
        File.WriteAllBytes(path + PatchManager.SignatureSuffix, signature);
    }
}
